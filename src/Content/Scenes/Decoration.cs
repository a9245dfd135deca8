using System.Numerics;
using Loam;

namespace Content.Scenes;

/// <summary>
/// Figures for show, made from a plant's or a zombie's template: its shadow and skin and nothing of its game
/// parts. The copy has no kind component, body, collider, tag or layer, so the lawn, the waves and the shots never
/// see it; it only draws, and moves by the animator it is given.
/// </summary>
public static class Decoration
{
    /// <summary>
    /// A figure named <paramref name="name"/> under <paramref name="parent"/> at <paramref name="at"/>, wearing the
    /// template's art, drawn <paramref name="band"/> orders above the template's own, animated by
    /// <paramref name="controller"/> from <paramref name="phase"/> of its first state. Null when there is no template.
    /// </summary>
    public static SceneObject? Figure(SceneObject? template, SceneObject parent, string name, Vector3 at, int band,
        AnimatorController? controller, float phase = 0f, float speed = 1f)
    {
        if (template == null) return null;
        var figure = parent.AddChild(name);
        // Nothing of the copy may run before its game parts are gone: it is put together while inactive.
        figure.SetActive(false);
        figure.transform.position = at;
        foreach (var child in template.transform.Children)
        {
            if (child.gameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true) == null) continue;
            var part = SceneObject.Instantiate(child.gameObject, figure.transform);
            Strip(part, band);
        }
        if (controller != null)
        {
            var animator = figure.AddComponent<Animator>();
            animator.controller = controller;
            animator.speed = speed;
            figure.SetActive(true);
            if (controller.defaultState is { } state) animator.Play(state.name, 0, phase);
        }
        else figure.SetActive(true);
        return figure;
    }

    // Keeps the pictures only; whatever else a part carries is switched off and removed.
    private static void Strip(SceneObject obj, int band)
    {
        obj.tag = "Untagged";
        obj.layer = 0;
        foreach (var c in obj.Components.ToArray())
        {
            if (c is SpriteRenderer r)
            {
                if (obj.name != "Shadow") r.sortingOrder += band;
                continue;
            }
            c.enabled = false;
            SceneObject.Destroy(c);
        }
        foreach (var child in obj.transform.Children) Strip(child.gameObject, band);
    }
}
