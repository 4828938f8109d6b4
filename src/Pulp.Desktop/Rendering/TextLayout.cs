using System.Numerics;
using Pulp.Rendering;
using RlFont = Raylib_cs.Font;

namespace Pulp.Desktop.Rendering;

/// <summary>One glyph placed in y-up layout space, with its source rectangle in the font atlas (pixels, y down).</summary>
internal readonly record struct PlacedGlyph(Rect Destination, Raylib_cs.Rectangle Source);

/// <summary>Places the glyphs of a text in a box (y up), line by line, by the style's size, spacing and alignment.</summary>
internal static unsafe class TextLayout
{
    public static Vector2 Measure(RlFont font, string text, TextStyle style)
    {
        var scale = style.Size / font.BaseSize;
        var lines = text.Split('\n');
        var width = lines.Max(line => LineWidth(font, line, scale, style.CharacterSpacing));
        return new Vector2(width, lines.Length * style.Size * style.LineSpacing);
    }

    /// <summary>What a laid-out text depends on: its colour does not count, and the box only by its size.</summary>
    public readonly record struct Key(string Text, uint FontTexture, int FontSize, TextStyle Style, float Width, float Height)
    {
        public static Key Of(RlFont font, string text, TextStyle style, Rect box) =>
            new(text, font.Texture.Id, font.BaseSize, style with { Color = default }, box.Width, box.Height);
    }

    /// <summary>Glyphs placed in a box of the key's size at the origin; drawers move them to the box's corner.</summary>
    public static PlacedGlyph[] Place(Key key, RlFont font) => [.. Place(font, key.Text, key.Style, new Rect(0, 0, key.Width, key.Height))];

    public static List<PlacedGlyph> Place(RlFont font, string text, TextStyle style, Rect box)
    {
        var scale = style.Size / font.BaseSize;
        var lineHeight = style.Size * style.LineSpacing;
        var lines = text.Split('\n');
        var blockHeight = lines.Length * lineHeight;
        var top = box.Max.Y - (box.Height - blockHeight) * (1 - style.Alignment.Vertical());
        var placed = new List<PlacedGlyph>(text.Length);
        var padding = font.GlyphPadding;
        foreach (var line in lines)
        {
            var x = box.X + (box.Width - LineWidth(font, line, scale, style.CharacterSpacing)) * style.Alignment.Horizontal();
            foreach (var rune in line.EnumerateRunes())
            {
                var index = Raylib_cs.Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (rune.Value != ' ' && rune.Value != '\t')
                {
                    var w = (rec.Width + 2 * padding) * scale;
                    var h = (rec.Height + 2 * padding) * scale;
                    var glyphTop = top - (glyph.OffsetY - padding) * scale;
                    placed.Add(new PlacedGlyph(new Rect(x + (glyph.OffsetX - padding) * scale, glyphTop - h, w, h),
                        new Raylib_cs.Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding)));
                }
                x += Advance(glyph, rec, scale) + style.CharacterSpacing;
            }
            top -= lineHeight;
        }
        return placed;
    }

    private static float LineWidth(RlFont font, string line, float scale, float spacing)
    {
        var width = 0f;
        var count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib_cs.Raylib.GetGlyphIndex(font, rune.Value);
            width += Advance(font.Glyphs[index], font.Recs[index], scale);
            count++;
        }
        return width + Math.Max(count - 1, 0) * spacing;
    }

    private static float Advance(Raylib_cs.GlyphInfo glyph, Raylib_cs.Rectangle rec, float scale) =>
        (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) * scale;
}
