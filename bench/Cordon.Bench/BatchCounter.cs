using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cordon.Bench;

/// <summary>
/// Counts how often a frame's drawing sends Raylib's batch to the GPU before EndDrawing (a scissor, a change of
/// target, a full batch, or more draw calls than a batch holds) and the draw calls of the part after the last send.
/// It draws into a batch of the default size but many buffers, whose current buffer moves on at every send.
/// </summary>
internal sealed unsafe class BatchCounter : IDisposable
{
    private const int Buffers = 256;
    private const int DefaultBatchQuads = 8192;
    private readonly RenderBatch* _batch;

    public BatchCounter()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, DefaultBatchQuads);
    }

    /// <summary>Runs <paramref name="draw"/> (inside a frame) and returns the sends it caused and the draw calls left after them.</summary>
    public (int Flushes, int DrawCalls) Count(Action draw)
    {
        Rlgl.SetRenderBatchActive(_batch);
        int start = _batch->CurrentBuffer;
        draw();
        int flushes = (_batch->CurrentBuffer - start + Buffers) % Buffers;
        int calls = _batch->DrawCounter;
        Rlgl.SetRenderBatchActive(null);
        return (flushes, calls);
    }

    public void Dispose()
    {
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }
}
