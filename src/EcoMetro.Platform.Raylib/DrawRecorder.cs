/*
 * Turns each drawing call into a tag byte and its fields, appended in call order after the magic
 * number the constructor writes. Most record methods hand a lambda to Write, which skips it after
 * a failure and passes an IOException to Stop; Quad does the same inline. Stop reports through the
 * fault callback, at most once per recording. Dispose writes out what is still buffered, so
 * Complete is final only after it.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Rect = Raylib_cs.Rectangle;

namespace EcoMetro.Platform.Raylib;

/// <summary>
/// Writes every raylib call the window makes to draw (textures made and freed, clears, rectangles,
/// textured quads, frame ends) to a file, so a bare raylib program can replay exactly the same work.
/// The format is <see cref="DrawLog"/>'s. A write that fails stops the recording, not the run.
/// </summary>
public sealed class DrawRecorder : IDisposable
{
    private readonly BinaryWriter writer;
    private readonly Action<string> fault;
    private readonly string path;
    private bool failed;

    public DrawRecorder(string path, Action<string> fault)
    {
        this.path = path;
        this.fault = fault;
        // Replaces an existing file and lets others read it meanwhile, through a buffer of 65,536
        // bytes. A failure to open is thrown to the caller, not sent to fault.
        writer = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));
        writer.Write(DrawLog.Magic);
    }

    internal void Loaded(Texture2D texture, string file, TextureFilter filter) =>
        Write(w =>
        {
            w.Write((byte)DrawLog.Load);
            w.Write(texture.Id);
            w.Write(file);
            w.Write(texture.Format == PixelFormat.UncompressedGrayAlpha);
            w.Write((byte)filter);
        });

    internal void LoadedWithCopies(Texture2D texture, string file, string copies) =>
        Write(w =>
        {
            w.Write((byte)DrawLog.LoadWithCopies);
            w.Write(texture.Id);
            w.Write(file);
            w.Write(copies);
            w.Write(texture.Format == PixelFormat.UncompressedGrayAlpha);
        });

    internal void MadeWhite(Texture2D texture) => Write(w =>
    {
        w.Write((byte)DrawLog.White);
        w.Write(texture.Id);
    });

    internal void Unloaded(Texture2D texture) => Write(w =>
    {
        w.Write((byte)DrawLog.Unload);
        w.Write(texture.Id);
    });

    internal void Clear(RColor color) => Write(w =>
    {
        w.Write((byte)DrawLog.Clear);
        WriteColor(w, color);
    });

    internal void Rectangle(int x, int y, int width, int height, RColor color) => Write(w =>
    {
        w.Write((byte)DrawLog.Rectangle);
        w.Write(x);
        w.Write(y);
        w.Write(width);
        w.Write(height);
        WriteColor(w, color);
    });

    /// <summary>
    /// Written without Write's lambda, which would allocate a closure for every quad. A record
    /// takes 53 bytes: 1 for the tag, 4 for the id, 44 for eleven floats and 4 for the tint.
    /// </summary>
    internal void Quad(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, RColor tint)
    {
        if (failed) return;
        try
        {
            writer.Write((byte)DrawLog.Quad);
            writer.Write(texture.Id);
            foreach (var f in (ReadOnlySpan<float>)[source.X, source.Y, source.Width, source.Height, dest.X, dest.Y, dest.Width, dest.Height, origin.X, origin.Y, rotation])
                writer.Write(f);
            WriteColor(writer, tint);
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    internal void FrameShown() => Write(w => w.Write((byte)DrawLog.FrameEnd));

    private static void WriteColor(BinaryWriter w, RColor c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }

    private void Write(Action<BinaryWriter> record)
    {
        // A failed write may leave half a record, so nothing may be appended after it: a reader
        // would take the new bytes for the missing fields.
        if (failed) return;
        try
        {
            record(writer);
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    private void Stop(IOException e)
    {
        // Set before the callback runs, so a drawing call made from within it is not recorded.
        failed = true;
        fault($"draw recording {path} stopped: {e.Message}");
    }

    /// <summary>Whether every call reached the file.</summary>
    public bool Complete => !failed;

    public void Dispose()
    {
        try
        {
            // Flushing the buffer can be the first write to fail, for instance on a full disk;
            // Stop then still reports it.
            writer.Dispose();
        }
        catch (IOException e) when (!failed)
        {
            Stop(e);
        }
        catch (IOException)
        {
            // Already reported when the recording stopped.
        }
    }
}
