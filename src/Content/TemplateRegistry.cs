using Loam;

namespace Content;

/// <summary>Every object template by resource path. Each family of templates adds its own register call here.</summary>
public static class TemplateRegistry
{
    public static void RegisterAll(ResourceStore resources)
    {
        Plants.PlantContent.RegisterTemplates(resources);
        Zombies.ZombieContent.RegisterTemplates(resources);
        Cards.HandContent.RegisterTemplates(resources);
    }
}
