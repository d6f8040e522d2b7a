/*
 * Checks how UIDragItem tells a tap, a sideways drag and a vertical scroll apart on one element.
 * SpawnScreen places a tall scrolling card, a drop slot 600 units to the right and a hidden visual
 * that stands for the lifted card. The tests drag from the centre, check the state while the
 * pointer is down, and then release to see who received the gesture. DraggedCard counts taps and
 * CardSlot records the drop.
 */
using ZirkPackage;

namespace Tests;

public sealed class DragItemTests : CanvasTest
{
    public sealed class DraggedCard : Component, IDragItemInfo, IReceiveEvent
    {
        public string Id = "";

        public int Taps { get; private set; }

        public object? GetItemContents() => null;

        public string GetItemId() => Id;

        public string GetSlotId() => "";

        public void OnButtonClick() => Taps++;
    }

    public sealed class CardSlot : Component, IDropHandler
    {
        public bool ReceivedWhileLifted { get; private set; }

        /// <summary>
        /// Reads the drag flag at the moment of the drop, which shows that the slot is told before
        /// the item ends its drag.
        /// </summary>
        public void OnDrop(Pointer pointer) =>
            ReceivedWhileLifted = pointer.Dragged!.Require<UIDragItem>()._isStartDrag;
    }

    public DragItemTests() => PrefZirkPackage.Instance = new PrefZirkPackage { _dragRange = new(40) };

    /// <summary>
    /// The drag range is 40, so a move of 10 is still a tap. A move of 600 along the drag axis X
    /// lifts the card, and 150 across it scrolls the list by 150. A card with an empty id cannot be
    /// lifted, and the long move is no tap either.
    /// </summary>
    [Theory]
    [InlineData("gun", 10, 0, true, false, 0)]
    [InlineData("gun", 600, 0, false, true, 0)]
    [InlineData("gun", 0, 150, false, false, 150)]
    [InlineData("''", 600, 0, false, false, 0)]
    public void A_gesture_is_a_tap_a_drag_or_a_scroll(string id, int x, int y, bool taps, bool drops, float scrolls)
    {
        var canvas = SpawnScreen(id);
        Drag(default, new(x, y));
        Assert.Equal(drops, canvas.Child("visual")!.IsActive);
        Assert.Equal(scrolls, Find<UiRect>(canvas, "content").AnchoredPosition.Y, 0.1f);
        Release();
        Assert.Equal(taps ? 1 : 0, Find<DraggedCard>(canvas, "content").Taps);
        Assert.Equal(drops, Find<CardSlot>(canvas, "slot").ReceivedWhileLifted);
        Assert.False(canvas.Child("visual")!.IsActive);
    }

    [Fact]
    public void The_visual_stays_under_the_pointer_in_a_wide_window_and_goes_with_its_entry()
    {
        Viewport.Size = new(1680, 720);
        var canvas = SpawnScreen("gun");
        var visual = canvas.Child("visual")!;
        Drag(default, new(600, 0));
        Assert.Equal(600, visual.LocalPosition.X, 0.1f);
        // The pointer is still down here, so hiding the entry alone must take the visual away.
        canvas.Child("view")!.SetActive(false);
        Assert.False(visual.IsActive);
    }

    /// <summary>
    /// The doubled braces insert values, which leaves single braces free for YAML.
    /// </summary>
    SceneObject SpawnScreen(string id) => SpawnCanvas($$"""
        - name: view
          size: 400
          ScrollView: { content: content }
          children:
            - name: content
              anchor: top
              size: [400, 2000]
              Image: { takesTouches: true }
              DraggedCard: { id: {{id}} }
              UIDragItem: { _dragItem: visual, _dragAxis: X, _scrollRect: view }
        - { name: slot, at: [600, 0], size: 100, Image: { takesTouches: true }, CardSlot: {} }
        - { name: visual, anchor: bottomLeft, size: 100, active: false, Image: {} }
        """);
}
