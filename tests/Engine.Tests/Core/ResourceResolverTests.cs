/*
 * Checks how ResourceStore falls back to a resolver registered for a path prefix. The resolver
 * records the paths it is asked for, so the tests can tell a fresh call from a remembered answer.
 */
using Loam;

namespace Engine.Tests.Core;

public class ResourceResolverTests
{
    [Fact]
    public void A_resolver_makes_an_asset_under_its_folder_once_and_keeps_it()
    {
        var store = new ResourceStore();
        var asked = new List<string>();
        store.RegisterResolver("Audio/Voice/", path =>
        {
            asked.Add(path);
            return path.EndsWith("/7") ? new AudioClip(path, 1f) : null;
        });

        var clip = store.Load<AudioClip>("Audio/Voice/7");
        Assert.NotNull(clip);
        Assert.Same(clip, store.Load<AudioClip>("Audio/Voice/7"));
        Assert.Null(store.Load<AudioClip>("Audio/Voice/8"));
        Assert.Null(store.Load<AudioClip>("Audio/Voice/8"));
        Assert.Null(store.Load<AudioClip>("Audio/Other/7"));
        // Path 8 was loaded twice but asked for once, so a null answer is remembered too.
        // Audio/Other/7 lies outside the prefix and never reaches the resolver.
        Assert.Equal(new[] { "Audio/Voice/7", "Audio/Voice/8" }, asked);
    }

    [Fact]
    public void A_registered_asset_wins_over_the_resolver()
    {
        var store = new ResourceStore();
        var fixedClip = new AudioClip("fixed", 2f);
        store.Register("Audio/Voice/1", fixedClip);
        store.RegisterResolver("Audio/Voice/", _ => new AudioClip("made", 1f));
        Assert.Same(fixedClip, store.Load<AudioClip>("Audio/Voice/1"));
    }
}
