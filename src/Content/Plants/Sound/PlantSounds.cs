/*
 * Names the plants' sounds and binds each name to the voice method that synthesizes it. Register
 * gives the catalog the bare name and a method from PlantVoices or BlastVoices that takes a sample
 * rate and returns the samples. Template builders later load a clip by passing the same constant
 * through Audio and then to Resources.Load.
 */
using Content.Sound;

namespace Content.Plants;

/// <summary>Names of the plants' sounds; the clips are registered as "Audio/" + name.</summary>
public static class PlantSounds
{
    public const string SunSprout = "Sfx/SunSprout";
    public const string PopBurst = "Sfx/PopBurst";
    public const string Thwip = "Sfx/Thwip";
    public const string ConeVolley = "Sfx/ConeVolley";
    public const string BerrySplat = "Sfx/BerrySplat";
    public const string SeedZap = "Sfx/SeedZap";
    public const string Boom = "Sfx/Boom";
    public const string Slam = "Sfx/Slam";
    public const string BoingUp = "Sfx/BoingUp";
    public const string BoingDown = "Sfx/BoingDown";
    public const string Hup = "Sfx/Hup";
    public const string Coil = "Sfx/Coil";
    public const string Flatten = "Sfx/Flatten";
    /// <summary>Any plant dying; the scene hands it to the plant manager under <see cref="Content.Sounds.PlantDeath"/>.</summary>
    public const string PlantDeath = "Sfx/PlantDeath";

    /// <summary>
    /// Turns a catalog name into the path to load, so "Sfx/Boom" becomes "Audio/Sfx/Boom"; a name
    /// that already has the prefix would get it twice.
    /// </summary>
    public static string Audio(string name) => "Audio/" + name;

    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(SunSprout, PlantVoices.SunSprout);
        catalog.Add(PopBurst, PlantVoices.PopBurst);
        catalog.Add(Thwip, PlantVoices.Thwip);
        catalog.Add(ConeVolley, PlantVoices.ConeVolley);
        catalog.Add(BerrySplat, PlantVoices.BerrySplat);
        catalog.Add(SeedZap, PlantVoices.SeedZap);
        catalog.Add(Hup, PlantVoices.Hup);
        catalog.Add(Coil, PlantVoices.Coil);
        catalog.Add(PlantDeath, PlantVoices.PlantDeath);
        // From here on the voices come from BlastVoices, which has its own, higher peak level.
        catalog.Add(Boom, BlastVoices.Boom);
        catalog.Add(Slam, BlastVoices.Slam);
        catalog.Add(BoingUp, BlastVoices.BoingUp);
        catalog.Add(BoingDown, BlastVoices.BoingDown);
        catalog.Add(Flatten, BlastVoices.Flatten);
    }
}
