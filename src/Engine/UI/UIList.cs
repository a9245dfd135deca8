namespace Loam.UI;

public enum UIListLayout { Column, Row, FlowHorizontal }

/// <summary>
/// Items made from one item template and laid out in a column, a row or rows that wrap. Setting
/// <see cref="numItems"/> re-renders: items are kept or made to reach the count (extra ones wait hidden for reuse),
/// laid out, and passed to <see cref="itemRenderer"/> in order. A negative count shows none. Clicking an item
/// selects it and raises <see cref="onClickItem"/> with the item in <see cref="UIEvent.data"/>.
/// </summary>
public class UIList : UIComponent
{
    private readonly List<UIObject> _spare = new();
    private readonly UIEvent _itemEvent = new();
    private int _numItems;

    public UIList() => onClickItem = new UIEventChannel("item click");

    /// <summary>Makes one item; a package sets it from the list's default item.</summary>
    public Func<UIObject>? itemFactory;
    public Action<int, UIObject>? itemRenderer;
    public UIListLayout layout;
    public float columnGap, lineGap;
    /// <summary>Items per row in a flowing layout; 0 fits as many as the width holds.</summary>
    public int columnCount;
    /// <summary>Clicking an item selects it (a button item shows its selected look) and unselects the rest.</summary>
    public bool singleSelection = true;

    public UIEventChannel onClickItem { get; }

    public int selectedIndex { get; private set; } = -1;

    public int numItems
    {
        get => _numItems;
        set
        {
            int n = Math.Max(0, value);
            while (numChildren > n)
            {
                var last = RemoveChildAt(numChildren - 1)!;
                _spare.Add(last);
            }
            while (numChildren < n)
            {
                UIObject? item = null;
                if (_spare.Count > 0) { item = _spare[^1]; _spare.RemoveAt(_spare.Count - 1); }
                item ??= itemFactory?.Invoke();
                if (item == null) break;
                AddChild(item);
            }
            _numItems = numChildren;
            if (selectedIndex >= _numItems) selectedIndex = -1;
            Layout();
            if (itemRenderer is { } render)
                for (int i = 0; i < _numItems; i++) render(i, GetChildAt(i)!);
        }
    }

    public void SelectItem(int index)
    {
        selectedIndex = index >= 0 && index < numChildren ? index : -1;
        if (!singleSelection) return;
        for (int i = 0; i < numChildren; i++)
            if (GetChildAt(i) is UIButton b) b.selected = i == selectedIndex;
    }

    /// <summary>Places the items; the list's own size stays as laid out in its package.</summary>
    public void Layout()
    {
        float px = 0f, py = 0f, rowHeight = 0f;
        int inRow = 0;
        for (int i = 0; i < numChildren; i++)
        {
            var item = GetChildAt(i)!;
            switch (layout)
            {
                case UIListLayout.Column:
                    item.SetXY(0f, py);
                    py += item.height + lineGap;
                    break;
                case UIListLayout.Row:
                    item.SetXY(px, 0f);
                    px += item.width + columnGap;
                    break;
                default:
                    bool full = columnCount > 0 ? inRow >= columnCount : inRow > 0 && px + item.width > width;
                    if (full) { px = 0f; py += rowHeight + lineGap; rowHeight = 0f; inRow = 0; }
                    item.SetXY(px, py);
                    px += item.width + columnGap;
                    rowHeight = Math.Max(rowHeight, item.height);
                    inRow++;
                    break;
            }
        }
    }

    internal void ItemClicked(UIObject item, UIEvent source)
    {
        SelectItem(GetChildIndex(item));
        _itemEvent.sender = this;
        _itemEvent.initiator = source.initiator;
        _itemEvent.button = source.button;
        _itemEvent.position = source.position;
        _itemEvent.data = item;
        onClickItem.Call(_itemEvent);
    }

    private protected override void OnDisposed()
    {
        foreach (var s in _spare) s.Dispose();
        _spare.Clear();
        base.OnDisposed();
    }
}
