using Loam;

namespace Garvok.Entity;

/// <summary>A thing Garvok holds up: whether he has one and its picture.</summary>
public sealed class GarvokItemEntity
{
    public bool hasItem;
    public Sprite? itemImg;

    public bool SetItem(Sprite? sprite)
    {
        itemImg = sprite;
        hasItem = sprite != null;
        return true;
    }

    public void RemoveItem()
    {
        hasItem = false;
        itemImg = null;
    }
}
