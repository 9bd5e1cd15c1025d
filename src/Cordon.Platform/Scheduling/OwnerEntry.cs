namespace Cordon.Platform.Scheduling;

/// <summary>
/// The live items of one owner, as an intrusive doubly linked list through the items, so that an item finishing
/// leaves its owner in constant time however many items the owner has.
/// </summary>
internal sealed class OwnerEntry(object owner)
{
    public object Owner { get; } = owner;

    public ScheduledItem? Head;

    public ScheduledItem? Tail;

    public int Count;

    public void Append(ScheduledItem item)
    {
        item.Entry = this;
        item.OwnerPrev = Tail;
        item.OwnerNext = null;
        if (Tail == null)
            Head = item;
        else
            Tail.OwnerNext = item;
        Tail = item;
        Count++;
    }

    public void Unlink(ScheduledItem item)
    {
        if (item.OwnerPrev == null)
            Head = item.OwnerNext;
        else
            item.OwnerPrev.OwnerNext = item.OwnerNext;
        if (item.OwnerNext == null)
            Tail = item.OwnerPrev;
        else
            item.OwnerNext.OwnerPrev = item.OwnerPrev;
        item.OwnerPrev = item.OwnerNext = null;
        item.Entry = null;
        Count--;
    }
}
