using Loam;

namespace Plant.Entity.Plants;

/// <summary>The sun producer: the first sun half an interval after planting, then one every interval.</summary>
public class Plant1001 : PlantEntity
{
    public float produceInterval = 24f;
    public SceneObject? sunPrefab;

    public override void InitBuild()
    {
        intervalTime = produceInterval;
        currentIntervalTime = produceInterval / 2f;
    }

    public override void OnEffect()
    {
        animator?.Play("Produce");
        // The sun leaves as the flower lifts, a moment into the animation.
        Invoke(nameof(ProduceSun1), 0.3f);
    }

    public void ProduceSun1()
    {
        SunDrop.Spawn(sunPrefab, transform.position);
        LogAction("]生产阳光");
    }
}
