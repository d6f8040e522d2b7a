namespace ZirkPackage;

/// <summary>What a list entry offers to be dragged. Drop targets read it from the dragged object.</summary>
public interface IDragItemInfo
{
    object? GetItemContents();

    /// <summary>Empty when there is nothing to drag.</summary>
    string? GetItemId();

    string? GetSlotId();
}

/// <summary>Hears of a tap on an entry that can also be dragged.</summary>
public interface IReceiveEvent
{
    void OnButtonClick();
}
