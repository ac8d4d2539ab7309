/*
 * Walks the lines of a layout and adds rectangles to the mesh for letters, inline sprites and
 * rules. Paint makes an edge pass only where the style has one, then a face pass over the same
 * characters. PaintCharacter picks the colour and shape, and PaintGlyph works in image pixels and
 * divides by its scale to return to label units. Arrange must have run on the layout first, since
 * Placed is read by the indices of Characters.
 */
namespace Tamblor.Engine;

/// <summary>Turns laid-out text into quads on whole pixels: all outlines first, so that none covers a neighbouring letter.</summary>
internal readonly struct TextPainter(Label label, TextLayout layout, GraphicMesh mesh)
{
    /// <summary>Letters of more pixels than this are magnified.</summary>
    private const float LargestPainted = 320;

    /// <summary>Letters of fewer pixels than this are placed to a third of a pixel, or their spacing would look uneven.</summary>
    private const float FinelyPlacedBelow = 36;
    private const int FineSteps = 3;

    private const float RuleThickness = 0.1f;
    private const float StrikeHeight = 0.3f;
    private const float UnderlineHeight = -0.14f;

    public void Paint()
    {
        if (label.Style.HasEdge)
        {
            PaintLayer(isEdge: true);
        }

        PaintLayer(isEdge: false);
    }

    private void PaintLayer(bool isEdge)
    {
        foreach (var line in layout.Lines)
        {
            var origin = label.OriginOf(line);
            for (var i = line.Start; i < line.End; i++)
            {
                PaintCharacter(layout.Characters[i], layout.Placed[i], origin + new Vector2(layout.Placed[i].X, 0), isEdge);
            }
        }
    }

    private void PaintCharacter(in StyledCharacter character, in PlacedCharacter placed, Vector2 pen, bool isEdge)
    {
        var style = character.Style;
        var alpha = label.Color.A * style.Alpha * (style.Color?.A ?? 1);
        var edge = label.Style.EdgeColor;
        // Opacities multiply: a label at 0.5 with a run at 0.5 gives 0.25, which the edge
        // multiplies by its own alpha.
        var color = isEdge ? edge.WithAlpha(edge.A * alpha) : (style.Color ?? label.Color).WithAlpha(alpha);
        if (placed.Glyph is { } glyph)
        {
            PaintGlyph(isEdge ? EdgeOf(character, glyph) : glyph, placed.FontSize, pen, color, isEdge);
        }
        else if (character.Sprite is { } sprite && !isEdge)
        {
            var height = placed.FontSize * TextLayout.SpriteHeight;
            // Centres the sprite on half the capital height, so it sits level with the letters
            // beside it.
            var rect = new Rect(pen.X, pen.Y + (placed.FontSize * Font.CapHeight - height) / 2, placed.Advance, height);
            mesh.AddRect(rect, Color.White.WithAlpha(alpha), sprite.GetRegion(label.PixelScale * height / sprite.Size.Y));
        }

        if (style.Strike)
        {
            PaintRule(placed, pen, StrikeHeight, color, isEdge);
        }

        if (style.Underline || style.Link is not null)
        {
            PaintRule(placed, pen, UnderlineHeight, color, isEdge);
        }
    }

    private void PaintGlyph(Glyph glyph, float fontSize, Vector2 pen, Color color, bool isEdge)
    {
        // At size 200 and pixel scale 2 a letter would need 400 pixels; the scale drops to 1.6,
        // giving 320, and dividing by it below still yields full size.
        var scale = Math.Min(label.PixelScale, LargestPainted / fontSize);
        var pixels = MathF.Round(fontSize * scale * 2) / 2;
        if (pixels < 1)
        {
            return;
        }

        var steps = pixels < FinelyPlacedBelow ? FineSteps : 1;
        var step = (int)MathF.Round(pen.X * scale * steps);
        // The second remainder keeps the phase from being negative left of zero: step -4 with 3
        // steps gives 2, so the whole pixel is -2.
        var phase = (step % steps + steps) % steps;
        var key = new GlyphKey(glyph.Font, glyph.Id, pixels, (float)phase / steps) { Italic = label.Italic };
        if (isEdge)
        {
            // Face keys omit both widths, so labels differing only in edge request the same face
            // images.
            key = key with { Outline = ToPixels(label.Style.OutlineWidth, pixels), Shadow = ToPixels(label.Style.ShadowDepth, pixels) };
        }

        if (GlyphImages.Get(key) is { } image)
        {
            var min = new Vector2((step - phase) / steps, MathF.Round(pen.Y * scale)) + image.Offset;
            mesh.AddRect(Rect.FromCorners(min / scale, (min + image.Region.Size) / scale), color, image.Region);
        }
    }

    // A letter that the game's typeface has is the same glyph for its edge; one that it lacks comes from the edge style's fallbacks.
    private Glyph EdgeOf(in StyledCharacter character, Glyph face) =>
        TextLayout.FontOf(character, label.Weight).GetGlyph(face.Codepoint, label.Style.EdgeFont);

    /// <summary>
    /// Rounds to half pixels but keeps any edge at least one pixel wide: 0.07 em at 10 pixels
    /// rounds to 0.5 and becomes 1.
    /// </summary>
    private static float ToPixels(float ems, float fontPixels) => ems > 0 ? Math.Max(MathF.Round(ems * fontPixels * 2) / 2, 1) : 0;

    private void PaintRule(in PlacedCharacter placed, Vector2 pen, float height, Color color, bool isEdge)
    {
        // Keeps a rule at least one pixel thick in small text.
        var thickness = Math.Max(placed.FontSize * RuleThickness, 1 / label.PixelScale);
        var rule = new Rect(pen.X, pen.Y + placed.FontSize * height - thickness / 2, placed.Advance, thickness);
        mesh.AddRect(isEdge ? rule.Grow(label.Style.OutlineWidth * placed.FontSize) : rule, color);
    }
}
