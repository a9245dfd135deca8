namespace Loam;

/// <summary>Static access to scene loading on the running host.</summary>
public static class SceneManager
{
    public static void LoadScene(string sceneName) => Host.Current.Scenes.Load(sceneName);
    public static Scene activeScene => Host.Current.Scenes.Active;
}
