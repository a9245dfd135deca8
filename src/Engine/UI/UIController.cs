using System.Numerics;

namespace Loam.UI;

/// <summary>A set of named pages on a component; objects can be shown on some pages only (<see cref="UIObject.ShowOnPages"/>).</summary>
public sealed class UIController
{
    private readonly string[] _pages;
    private int _selected;

    internal UIController(UIComponent owner, string name, string[] pages)
    {
        this.owner = owner;
        this.name = name;
        _pages = pages.Length > 0 ? pages : new[] { "0" };
        onChanged = new UIEventChannel("page change");
    }

    public UIComponent owner { get; }
    public string name { get; }
    public int pageCount => _pages.Length;
    public IReadOnlyList<string> pageNames => _pages;
    public UIEventChannel onChanged { get; }

    private readonly UIEvent _event = new();

    /// <summary>The current page; values outside the pages are ignored.</summary>
    public int selectedIndex
    {
        get => _selected;
        set
        {
            if (value < 0 || value >= _pages.Length || value == _selected) return;
            _selected = value;
            foreach (var (o, page, at) in _positions)
                if (page == value) o.position = at;
            _event.sender = _event.initiator = owner;
            onChanged.Call(_event);
        }
    }

    private readonly List<(UIObject obj, int page, Vector2 at)> _positions = new(0);

    /// <summary>Puts <paramref name="obj"/> at <paramref name="at"/> whenever the controller turns to <paramref name="page"/>.</summary>
    public void SetPosition(UIObject obj, int page, Vector2 at)
    {
        _positions.Add((obj, page, at));
        if (page == _selected) obj.position = at;
    }

    public string selectedPage
    {
        get => _pages[_selected];
        set
        {
            int i = Array.IndexOf(_pages, value);
            if (i >= 0) selectedIndex = i;
        }
    }
}
