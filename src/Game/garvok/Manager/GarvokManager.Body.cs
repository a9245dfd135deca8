using System.Numerics;
using Loam;

namespace Garvok.Manager;

/// <summary>Garvok's body: one skin shown at a time, all mirrored together, a tweened walk, and his voice.</summary>
public partial class GarvokManager
{
    private readonly HashSet<string> _reportedSkins = new(StringComparer.Ordinal);

    public void InitGarvokSkinDic()
    {
        if (!_garvokRootObj.IsAlive()) return;
        foreach (var skinName in garvokSkinNameArr)
        {
            var skin = _garvokRootObj!.transform.Find(skinName)?.gameObject;
            if (skin != null) garvokSkinDic[skinName] = skin;
        }
    }

    /// <summary>Shows the named skin alone; a name he has no skin for changes nothing (and is reported once).</summary>
    public void ChangeSkin(string skinName)
    {
        if (!garvokSkinDic.TryGetValue(skinName, out var chosen))
        {
            if (_reportedSkins.Add(skinName)) Log.Warning($"Garvok has no skin called '{skinName}'; he keeps the one he wears.");
            return;
        }
        foreach (var skin in garvokSkinDic.Values) if (skin.IsAlive()) skin.SetActive(false);
        if (chosen.IsAlive()) chosen.SetActive(true);
    }

    public void SetGarvokSkinFlipX(bool flag)
    {
        foreach (var skin in garvokSkinDic.Values)
        {
            var renderer = skin.IsAlive() ? skin.GetComponent<SpriteRenderer>() : null;
            if (renderer != null) renderer.flipX = flag;
        }
    }

    /// <summary>
    /// Walks the body to <paramref name="position"/>. A walk under way is killed first, which runs its kill action.
    /// <paramref name="onComplete"/> runs when the walk arrives; <paramref name="onKill"/> whenever it ends, right
    /// after the completion when it arrives. Without a body nothing moves and neither runs.
    /// </summary>
    public void Move(Vector2 position, float duration, bool snapping, System.Action? onComplete, System.Action? onKill)
    {
        _currentMoveTweenerCore?.Kill();
        var body = _rigidbody2D;
        if (!body.IsAlive()) return;
        isMoving = true;
        SetGarvokSkinFlipX(body!.position.X > position.X);
        Tween? walk = null;
        walk = body.MoveTo(position, duration).SetSnapping(snapping).OnComplete(onComplete).OnKill(() =>
        {
            isMoving = false;
            onKill?.Invoke();
            if (_currentMoveTweenerCore == walk) _currentMoveTweenerCore = null;
        });
        _currentMoveTweenerCore = walk;
    }

    /// <summary>Puts a clip on the voice and plays it; none stops what he was saying.</summary>
    public void SetVoice(AudioClip? clip)
    {
        if (!audioSource.IsAlive()) return;
        audioSource!.Stop();
        audioSource.clip = clip;
        if (clip != null) audioSource.Play();
    }

    /// <summary>
    /// Hides his body for the rest of the level: its pictures, shadow and box go, the body itself stays active, so
    /// his behaviour tree keeps deciding and his later lines are spoken, box and all, where it stands.
    /// </summary>
    public void Hide()
    {
        if (!garvokObj.IsAlive()) return;
        hidden = true;
        foreach (var part in new[] { "garvok", "Shadow" })
            garvokObj!.transform.Find(part)?.gameObject.SetActive(false);
        var box = garvokObj!.GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = false;
    }
}
