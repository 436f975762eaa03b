namespace EcoMetro.Platform.Raylib;

/// <summary>
/// The draw log's format (little-endian, strings as .NET's BinaryWriter writes them): the magic
/// number, then records, each a tag byte and its fields. Texture ids are the window's own; an id
/// freed may come back for a later texture. Colours are four bytes, R G B A.
/// </summary>
public static class DrawLog
{
    public const int Magic = 0x31574445; // "EDW1"

    /// <summary>id, file, bool grey-and-alpha, byte filter: a texture made from an image file.</summary>
    public const byte Load = 1;

    /// <summary>id: the 4x4 white texture shapes are drawn with.</summary>
    public const byte White = 2;

    /// <summary>id, byte filter: smaller copies made for the texture on the GPU, drawn with that filter from now on (logs of earlier builds).</summary>
    public const byte Mipmaps = 3;

    /// <summary>id: the texture is freed.</summary>
    public const byte Unload = 4;

    /// <summary>colour: the frame starts, cleared to that colour.</summary>
    public const byte Clear = 5;

    /// <summary>x, y, width, height (ints), colour: a filled rectangle.</summary>
    public const byte Rectangle = 6;

    /// <summary>id, source x y w h, dest x y w h, origin x y, rotation (floats), tint: a textured quad.</summary>
    public const byte Quad = 7;

    /// <summary>The frame is shown.</summary>
    public const byte FrameEnd = 8;

    /// <summary>id, file, copies file, bool grey-and-alpha: a texture made with its smaller copies read from the second file (see MipmapChain), drawn trilinear.</summary>
    public const byte LoadWithCopies = 9;
}
