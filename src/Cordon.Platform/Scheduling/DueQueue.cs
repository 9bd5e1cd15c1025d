/*
 * Holds the scheduler's timed items, giving the step loop the earliest one and letting a cancel
 * pull one out of the middle. Push sifts a new item up from the end; Pop and Remove share
 * RemoveAt, which fills the hole with the last item. Each move also updates HeapIndex, and
 * DueTicks and Sequence must stay unchanged while an item is queued.
 */
namespace Cordon.Platform.Scheduling;

/// <summary>
/// A binary min-heap of waiting items ordered by (due tick, scheduling sequence). Each item knows its slot, so a
/// cancelled item leaves the heap at once instead of lingering until its due time.
/// </summary>
internal sealed class DueQueue
{
    private ScheduledItem[] _heap = new ScheduledItem[64];

    public int Count { get; private set; }

    public ScheduledItem Peek() => _heap[0];

    public void Push(ScheduledItem item)
    {
        if (Count == _heap.Length)
            Array.Resize(ref _heap, _heap.Length * 2);
        int i = Count++;
        _heap[i] = item;
        item.HeapIndex = i;
        SiftUp(i);
    }

    public ScheduledItem Pop()
    {
        ScheduledItem top = _heap[0];
        RemoveAt(0);
        return top;
    }

    public void Remove(ScheduledItem item)
    {
        // Detach calls this for frame waiters and running items too; their index is -1, so nothing
        // happens.
        if (item.HeapIndex >= 0)
            RemoveAt(item.HeapIndex);
    }

    private void RemoveAt(int i)
    {
        ScheduledItem removed = _heap[i];
        removed.HeapIndex = -1;
        int last = --Count;
        if (i != last)
        {
            _heap[i] = _heap[last];
            _heap[i].HeapIndex = i;
            _heap[last] = null!;
            // The last item may come from another branch and belong above the hole: with due ticks
            // 1, 10, 2, 11, 12, 3, 4, removing 11 puts 4 under 10, so it must rise.
            if (i > 0 && Before(_heap[i], _heap[(i - 1) / 2]))
                SiftUp(i);
            else
                SiftDown(i);
        }
        else
        {
            _heap[last] = null!;
        }
    }

    private static bool Before(ScheduledItem a, ScheduledItem b) =>
        a.DueTicks < b.DueTicks || (a.DueTicks == b.DueTicks && a.Sequence < b.Sequence);

    private void SiftUp(int i)
    {
        ScheduledItem item = _heap[i];
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(item, _heap[parent]))
                break;
            _heap[i] = _heap[parent];
            _heap[i].HeapIndex = i;
            i = parent;
        }
        _heap[i] = item;
        item.HeapIndex = i;
    }

    private void SiftDown(int i)
    {
        ScheduledItem item = _heap[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count)
                break;
            // The earlier child moves up, since it must also precede its sibling.
            if (child + 1 < Count && Before(_heap[child + 1], _heap[child]))
                child++;
            if (!Before(_heap[child], item))
                break;
            _heap[i] = _heap[child];
            _heap[i].HeapIndex = i;
            i = child;
        }
        _heap[i] = item;
        item.HeapIndex = i;
    }
}
