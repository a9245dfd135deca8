/*
 * Loads through the current host's store, so assets are cached per host.
 */
namespace Loam;

public static class Resources
{
    public static T? Load<T>(string path) where T : class => Host.Current.Resources.Load<T>(path);
}
