using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Bench;

/// <summary>
/// Catches the vertices a piece of drawing code hands to Raylib's batch (positions, texture coordinates, colours,
/// grouped by draw mode and texture), so the benchmark can submit exactly the same primitives again by plain
/// Rlgl calls. It draws into a batch of its own, reads it back before the batch goes to the screen, and checks that
/// the batch was not flushed half way (a scissor or a full batch would lose what came before).
/// </summary>
internal sealed unsafe class PrimitiveRecorder : IDisposable
{
    private const int BatchQuads = 1 << 16;
    private readonly RenderBatch* _batch;

    public PrimitiveRecorder()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(1, BatchQuads);
    }

    /// <summary>What <paramref name="draw"/> submits; Raylib draws it once as well (call it inside a frame).</summary>
    public RecordedDraw[] Record(Action draw)
    {
        Rlgl.SetRenderBatchActive(_batch);
        draw();
        var draws = new List<RecordedDraw>();
        VertexBuffer buffer = _batch->VertexBuffer[_batch->CurrentBuffer];
        int first = 0;
        for (int d = 0; d < _batch->DrawCounter; d++)
        {
            DrawCall call = _batch->Draws[d];
            if (call.VertexCount > 0)
                draws.Add(Read(buffer, call, first));
            first += call.VertexCount + call.VertexAlignment;
        }
        int flushes = _batch->CurrentBuffer;
        Rlgl.SetRenderBatchActive(null);
        if (flushes != 0 || _batch->CurrentBuffer != 0)
            throw new InvalidOperationException("The batch was flushed while recording: the recording would miss what came first");
        return [.. draws];
    }

    private static RecordedDraw Read(VertexBuffer buffer, DrawCall call, int first)
    {
        int n = call.VertexCount;
        var positions = new Vector2[n];
        var uv = new Vector2[n];
        var colors = new RColor[n];
        for (int i = 0; i < n; i++)
        {
            int v = first + i;
            positions[i] = new Vector2(buffer.Vertices[3 * v], buffer.Vertices[3 * v + 1]);
            uv[i] = new Vector2(buffer.TexCoords[2 * v], buffer.TexCoords[2 * v + 1]);
            colors[i] = new RColor(buffer.Colors[4 * v], buffer.Colors[4 * v + 1], buffer.Colors[4 * v + 2], buffer.Colors[4 * v + 3]);
        }
        return new RecordedDraw((int)call.Mode, call.TextureId, positions, uv, colors);
    }

    public void Dispose()
    {
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }
}

/// <summary>One draw call's vertices as Raylib's batch held them.</summary>
internal sealed record RecordedDraw(int Mode, uint TextureId, Vector2[] Positions, Vector2[] Uv, RColor[] Colors)
{
    /// <summary>Submits the vertices again, one plain Rlgl call per vertex (and per change of colour).</summary>
    public void Replay()
    {
        bool textured = TextureId != Rlgl.GetTextureIdDefault();
        Rlgl.SetTexture(TextureId);
        Rlgl.Begin(Mode);
        RColor last = default;
        for (int i = 0; i < Positions.Length; i++)
        {
            RColor c = Colors[i];
            if (i == 0 || c.R != last.R || c.G != last.G || c.B != last.B || c.A != last.A)
            {
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                last = c;
            }
            if (textured)
                Rlgl.TexCoord2f(Uv[i].X, Uv[i].Y);
            Rlgl.Vertex2f(Positions[i].X, Positions[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public int Vertices => Positions.Length;
}
