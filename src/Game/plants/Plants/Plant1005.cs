namespace Plant.Entity.Plants;

/// <summary>The one-shot crusher: leaps onto the zombie beside it and flattens it.</summary>
public class Plant1005 : LeapingPlantEntity
{
}
