namespace Plant.Entity.Plants;

/// <summary>The one-shot bouncing bomber: springs off toward the zombie beside it and bounces on as a bomb.</summary>
public class Plant1008 : LeapingPlantEntity
{
}
