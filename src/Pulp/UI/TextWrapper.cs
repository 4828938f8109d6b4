/*
 * Fills each newline-separated paragraph greedily, word by word, asking the renderer for the width
 * of each candidate line, and keeps the last result for a call with equal inputs.
 */
using System.Text;
using Pulp.Rendering;

namespace Pulp.UI;

/// <summary>Breaks a text into lines that fit a width, at spaces; a word longer than the width keeps a line of its own.</summary>
internal sealed class TextWrapper
{
    private (string Text, float Width, TextStyle Style, string Lines)? last;

    public string Wrap(string text, float width, TextStyle style, ICanvasRenderer measure)
    {
        // The style is part of the key, colour included; TextLabel passes a fixed white, so a
        // change of its draw colour still hits.
        if (last is { } cached && cached.Text == text && cached.Width == width && cached.Style == style) return cached.Lines;
        var lines = new StringBuilder(text.Length + 8);
        foreach (var paragraph in text.Split('\n'))
        {
            if (lines.Length > 0) lines.Append('\n');
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : $"{line} {word}";
                // The first word of a line is taken unmeasured, so an overlong word is not
                // preceded by an empty line.
                if (line.Length > 0 && measure.MeasureText(candidate, style).X > width)
                {
                    lines.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            lines.Append(line);
        }
        var result = lines.ToString();
        last = (text, width, style, result);
        return result;
    }
}
