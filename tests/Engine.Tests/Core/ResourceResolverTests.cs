/*
 * Checks how ResourceStore finds an asset by path: from what was registered, or else from a
 * resolver tied to a path prefix. A load that finds nothing, or finds an asset of another type,
 * gives null instead of throwing. The store remembers what a resolver answered, misses included,
 * and whether it warns depends on the development mode, so the tests build a new store for
 * themselves.
 */
using Loam;
using Loam.Testing;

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
        // The second load of a missing path must not reach the resolver again: the list below
        // holds 'Audio/Voice/8' once, so a null answer is remembered just as a clip is.
        // 'Audio/Other/7' is not in the list because its prefix does not match.
        Assert.Null(store.Load<AudioClip>("Audio/Voice/8"));
        Assert.Null(store.Load<AudioClip>("Audio/Other/7"));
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_or_mistyped_resource_is_said_once_per_path_in_development_and_never_to_players(bool development)
    {
        using var mode = DevelopmentMode.Set(development);
        using var log = TestLog.Watch();
        var store = new ResourceStore();
        store.Register("Audio/Pop", new AudioClip("pop", 1f));
        store.RegisterResolver("Audio/Voice/", _ => null);
        // Three rounds make twelve loads, nine of them failing, yet just three warnings are
        // expected, in the order of first failure. The well-typed load of 'Audio/Pop' must go on
        // working after the mistyped one.
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(store.Load<AudioClip>("Audio/Voice/8"));
            Assert.Null(store.Load<AudioClip>("Plants/Nope"));
            Assert.Null(store.Load<SceneObject>("Audio/Pop"));
            Assert.NotNull(store.Load<AudioClip>("Audio/Pop"));
        }
        var expected = development
            ? new[]
            {
                new LogLine(LogLevel.Warning, "No resource at 'Audio/Voice/8'."),
                new LogLine(LogLevel.Warning, "No resource at 'Plants/Nope'."),
                new LogLine(LogLevel.Warning, "The resource at 'Audio/Pop' holds AudioClip, not SceneObject."),
            }
            : Array.Empty<LogLine>();
        Assert.Equal(expected, log.Lines);
    }
}
