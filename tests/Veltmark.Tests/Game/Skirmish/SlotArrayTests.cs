/*
 * Checks how SlotArray edits lists of scene objects in which null marks a free slot. Each test
 * makes named objects in a sandbox scene, calls the helpers on small arrays and compares the whole
 * array afterwards, so order and length count as well as content. xUnit builds the class anew for
 * each test, so no objects are shared between them.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Skirmish;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class SlotArrayTests : IDisposable
{
    private readonly Sandbox sandbox = Sandbox.Open(SceneAddresses.Transition);

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Adding_puts_the_newest_first_and_a_full_list_drops_its_last()
    {
        var (p, q, r, x) = (Make("P"), Make("Q"), Make("R"), Make("X"));
        SceneObject?[] partly = [p, q, null];
        SceneObject?[] full = [p, q, r];
        SceneObject?[]? none = [];

        // A list with slots keeps its length: [P, Q, null] and [P, Q, R] both become [X, P, Q],
        // while a list of no slots grows to one.
        SlotArray.AddElementToArray(ref partly!, x);
        SlotArray.AddElementToArray(ref full!, x);
        SlotArray.AddElementToArray(ref none, x);

        Assert.Equal([x, p, q], partly);
        Assert.Equal([x, p, q], full);
        Assert.Equal([x], none);
    }

    [Fact]
    public void Removing_and_replacing_touch_the_first_equal_slot_only()
    {
        var (p, q, r, s) = (Make("P"), Make("Q"), Make("R"), Make("S"));
        SceneObject?[] list = [p, q, r, s];
        SceneObject?[] twice = [p, q, p];

        SlotArray.RemoveElementFromArray(ref list, q);
        // This X is a new object that equals no slot, so the list must stay as the first removal
        // left it.
        SlotArray.RemoveElementFromArray(ref list, Make("X"));
        SlotArray.ReplaceElementInArray(ref twice, p, r);

        Assert.Equal([p, r, s, null], list);
        Assert.Equal([r, q, p], twice);
    }

    [Fact]
    public void Counting_empty_slots_closes_up_a_partly_empty_list_and_counts_destroyed_objects()
    {
        var (p, q, gone) = (Make("P"), Make("Q"), Make("Gone"));
        gone.Destroy();
        sandbox.Step();
        SceneObject?[] mixed = [null, p, gone, q];
        SceneObject?[] empty = [null, null];

        Assert.Equal(2, SlotArray.CountEmptySlots(mixed));
        // The count above closes up the array it is given, so the destroyed object's slot has
        // become null here.
        Assert.Equal([p, q, null, null], mixed);
        Assert.Equal(0, SlotArray.CountEmptySlots(new SceneObject?[] { p, q }));
        Assert.Equal(2, SlotArray.CountEmptySlots(empty));
        Assert.True(SlotArray.IsEmpty(""));
    }

    private SceneObject Make(string name) => sandbox.Scene.Add(name);
}
