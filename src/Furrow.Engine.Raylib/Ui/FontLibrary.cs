using Furrow.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Ui;

/// <summary>
/// The game's fonts: the system's regular and bold faces, each rasterised at a few sizes on first
/// use, with the characters the game writes. Text is drawn from the loaded size nearest above the
/// size wanted, so it is scaled down (smooth) rather than up (blurred).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>The pixel sizes the faces are rasterised at.</summary>
    public static readonly int[] Sizes = [20, 32, 48, 72, 112];

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly ILog _log;
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Font?[] _regular = new Font?[Sizes.Length];
    private readonly Font?[] _bold = new Font?[Sizes.Length];
    private readonly Font _builtIn;

    public FontLibrary(ILog log)
    {
        _log = log;
        _builtIn = Rl.GetFontDefault();
        _regularPath = FontLocator.FindRegular(log);
        _boldPath = FontLocator.FindBold(log);
        if (_boldPath == _regularPath) _boldPath = null;
        if (_regularPath is null) _log.Warning("No TrueType font found on this system; text uses raylib's built-in font.");
        else _log.Info($"Fonts: {_regularPath}{(_boldPath is null ? "" : ", " + _boldPath)}");
    }

    /// <summary>The font to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public Font Get(bool bold, float pixelSize)
    {
        var path = bold && _boldPath is not null ? _boldPath : _regularPath;
        if (path is null) return _builtIn;
        var slots = bold && _boldPath is not null ? _bold : _regular;
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize * 0.92f) i++;
        if (slots[i] is { } loaded) return loaded;
        var font = Load(path, Sizes[i]);
        slots[i] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var slots in new[] { _regular, _bold })
        {
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i] is { } f && f.Texture.Id != _builtIn.Texture.Id) Rl.UnloadFont(f);
                slots[i] = null;
            }
        }
    }

    private Font Load(string path, int size)
    {
        var font = Rl.LoadFontEx(path, size, Codepoints, Codepoints.Length);

        if (font.Texture.Id == 0 || font.Texture.Id == _builtIn.Texture.Id)
        {
            _log.Warning($"Could not load the font {path} at {size} px; using raylib's built-in font.");
            return _builtIn;
        }

        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        // Marks the menus and messages use: bullet, arrows, tick, stars, ellipsis, dashes and quotes.
        list.AddRange(['•', '→', '←', '✓', '★', '☆', '…', '–', '—', '‘', '’', '“', '”', '€']);
        return list.ToArray();
    }
}
