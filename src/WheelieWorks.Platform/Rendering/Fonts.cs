using SkiaSharp;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>The game's own fonts from assets/Fonts: a rounded Latin face, and a CJK face loaded the first
/// time a glyph needs it. A missing font file is logged once and text falls back to Skia's default face.</summary>
static class Fonts
{
    public const string LatinFile = "Andika-Regular.ttf";
    public const string CjkFile = "wqy-microhei.ttc";

    static string _root = "";
    static SKTypeface? _latin, _cjk;
    static SKFont? _latinGlyphs;
    static bool _cjkTried;

    public static SKTypeface Latin
    {
        get
        {
            MountCurrent();
            if (_latin is null)
            {
                _latin = Open(LatinFile) ?? SKTypeface.Default;
                _latinGlyphs = new SKFont(_latin);
            }
            return _latin;
        }
    }

    /// <summary>The face that draws a character: Latin when it has the glyph, else the CJK face.</summary>
    public static SKTypeface FaceFor(int codepoint)
    {
        var latin = Latin;
        if (codepoint < 0x2E80 || _latinGlyphs!.ContainsGlyph(codepoint)) return latin;
        if (!_cjkTried)
        {
            _cjkTried = true;
            _cjk = Open(CjkFile);
        }
        return _cjk ?? latin;
    }

    static void MountCurrent()
    {
        var root = Path.Combine(Engine.AssetsRoot, "Fonts");
        if (root == _root) return;
        _root = root;
        _latin = _cjk = null;
        _cjkTried = false;
    }

    static SKTypeface? Open(string file)
    {
        var path = Path.Combine(_root, file);
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face is null) Log.Error($"font '{path}' is missing or unreadable; text uses a fallback face");
        return face;
    }
}
