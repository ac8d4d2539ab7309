/*
 * Opens a raylib window of its own, wraps a message to its width and blocks the caller in a frame
 * loop until the player dismisses it. Show owns the window and both fonts. Each frame it first
 * takes input through ClosedByKey and Clicked, then draws the heading, the wrapped lines and the
 * button. Whether the button is held is a local of Show that Clicked updates by reference, so a
 * press in one frame can be matched with a release in a later one.
 */
using Raylib_cs;
using Tamblor.Desktop.Devices;
using Color = Raylib_cs.Color;
using Font = Raylib_cs.Font;
using MouseButton = Raylib_cs.MouseButton;
using Rectangle = Raylib_cs.Rectangle;

namespace Tamblor.Desktop;

/// <summary>
/// A small window that says why the game cannot start, for a player who started it from a menu and sees no console. It closes on
/// its button, Enter, Escape or the title bar's cross.
/// </summary>
internal static class MessageWindow
{
    private const int Width = 720;
    private const int Height = 300;
    private const int Margin = 40;
    private const int HeadingSize = 38;
    private const int TextSize = 24;
    private const int ButtonWidth = 160;
    private const int ButtonHeight = 56;
    /// <summary>
    /// How far the button's face stands above its base, and so how far it sinks when pressed.
    /// </summary>
    private const int Lip = 6;
    private const float Roundness = 0.4f;
    private const int Segments = 12;
    private const int FramesPerSecond = 30;
    private const string Heading = "Tamblor cannot start";
    private const string ButtonText = "OK";

    private static readonly Color Panel = new(27, 42, 110, 255);
    private static readonly Color Ink = new(14, 20, 56, 255);
    private static readonly Color Yellow = new(255, 206, 48, 255);
    private static readonly Color YellowLip = new(214, 140, 20, 255);
    private static readonly Color YellowLit = new(255, 230, 120, 255);

    public static void Show(string message)
    {
        // The log level and the window flags take effect only if set before InitWindow, and the
        // fonts below can be loaded only after it, since their letters go into a texture.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "Tamblor");
        // Stops raylib from closing on Escape by itself; ClosedByKey handles that key, which
        // leaves WindowShouldClose to the title bar's cross.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FramesPerSecond);
        // Holds the button's letters too, as DrawButton writes with the heading's font.
        var heading = LoadFont("Nunito-Black.ttf", HeadingSize, Heading + ButtonText);
        var text = LoadFont("Nunito-Bold.ttf", TextSize, message);
        var lines = Wrap(text, message, Width - (2 * Margin));
        // Centred at the bottom: x is (720 - 160) / 2 = 280 and y is 300 - 40 - 56 = 204.
        var button = new Rectangle((Width - ButtonWidth) / 2f, Height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        var listening = X11Buttons.TryListen();
        var pressed = false;
        while (!Raylib.WindowShouldClose())
        {
            // Both are read from queues, so that a tap or a key that is shorter than a frame still counts.
            if (ClosedByKey() || Clicked(button, listening, ref pressed))
            {
                break;
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Panel);
            DrawOutlined(heading, Heading, new Vector2(Margin, Margin - 8), HeadingSize);
            for (var i = 0; i < lines.Count; i++)
            {
                // Lines start at y = 40 + 38 + 8 = 86 and follow 30 apart, so a fourth one begins
                // at 176 and ends at 200, just above the button at 204.
                DrawOutlined(text, lines[i], new Vector2(Margin, Margin + HeadingSize + 8 + (i * (TextSize + 6))), TextSize);
            }

            // The button springs back up while the pointer is held outside it.
            DrawButton(heading, button, pressed && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button));
            Raylib.EndDrawing();
        }

        // The fonts' textures belong to the window's graphics context, so they go before it
        // closes.
        Raylib.UnloadFont(text);
        Raylib.UnloadFont(heading);
        Raylib.CloseWindow();
    }

    private static bool ClosedByKey()
    {
        var closed = false;
        // Empties the queue even after a closing key is found; Null marks its end.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            closed |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape or KeyboardKey.Space;
        }

        return closed;
    }

    /// <summary>A click is a press and a release both on the button.</summary>
    private static bool Clicked(Rectangle button, bool listening, ref bool pressed)
    {
        // Without the queue of button changes, raylib's state for the current frame is polled
        // instead.
        if (!listening)
        {
            var over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
            pressed = (pressed || (over && Raylib.IsMouseButtonPressed(MouseButton.Left))) && Raylib.IsMouseButtonDown(MouseButton.Left);
            return over && Raylib.IsMouseButtonReleased(MouseButton.Left);
        }

        var clicked = false;
        while (X11Buttons.TryTake(out var change))
        {
            if (change.Button == Engine.MouseButton.Left)
            {
                var over = Raylib.CheckCollisionPointRec(change.Position, button);
                // Must be read before the next line overwrites the held state. A press and release
                // within one frame arrive as two changes, and the second still finds the first's
                // result.
                clicked |= !change.Down && pressed && over;
                pressed = change.Down && over;
            }
        }

        return clicked;
    }

    private static Font LoadFont(string file, int size, string text)
    {
        var path = AssetCatalog.PathOf(Path.Combine("fonts", file));
        if (!File.Exists(path))
        {
            return Raylib.GetFontDefault();
        }

        // The printable ASCII letters, and whatever else the text needs, such as the letters of a folder's name.
        int[] codepoints = [.. Enumerable.Range(' ', '~' - ' ' + 1).Concat(text.EnumerateRunes().Select(rune => rune.Value)).Distinct()];
        // Rasterized at the size it is drawn at, with only the listed letters: 95 from ASCII, plus
        // any others in the text.
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Breaks the text into lines at spaces, and a word longer than a line, such as a path, wherever it must.</summary>
    private static List<string> Wrap(Font font, string text, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var joined = line.Length == 0 ? word : $"{line} {word}";
            if (Measure(font, joined) <= width)
            {
                line = joined;
                continue;
            }

            if (line.Length > 0)
            {
                lines.Add(line);
            }

            line = word;
            while (Measure(font, line) > width)
            {
                // The longest prefix that fits, but at least one character, so that the loop ends
                // even if a single letter is wider than the line.
                var fits = Enumerable.Range(1, line.Length).Last(length => length == 1 || Measure(font, line[..length]) <= width);
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>
    /// The spacing of 0 must match the one DrawOutlined draws with, or text would take up another
    /// width than measured.
    /// </summary>
    private static float Measure(Font font, string text) => Raylib.MeasureTextEx(font, text, font.BaseSize, 0).X;

    private static void DrawButton(Font font, Rectangle button, bool down)
    {
        // Both shapes are 50 high. Raised, the face spans y 204 to 254 over a base from 210 to
        // 260; pressed, it moves down 6 and covers the base exactly.
        var face = button with { Y = button.Y + (down ? Lip : 0), Height = button.Height - Lip };
        Raylib.DrawRectangleRounded(button with { Y = button.Y + Lip, Height = button.Height - Lip }, Roundness, Segments, YellowLip);
        Raylib.DrawRectangleRounded(face, Roundness, Segments, Yellow);
        Raylib.DrawRectangleRounded(face with { X = face.X + 10, Y = face.Y + 5, Width = face.Width - 20, Height = 8 }, 1, Segments, YellowLit);
        var size = Raylib.MeasureTextEx(font, ButtonText, font.BaseSize, 0);
        DrawOutlined(font, ButtonText, new Vector2(face.X + ((face.Width - size.X) / 2), face.Y + ((face.Height - size.Y) / 2)), font.BaseSize);
    }

    /// <summary>White heavy text with a dark outline, as the game writes it.</summary>
    private static void DrawOutlined(Font font, string text, Vector2 at, float size)
    {
        const float Outline = 2;
        // Offsets of -2, 0 and 2 on both axes give nine dark copies, which must come before the
        // white one that covers their middle.
        for (var dx = -Outline; dx <= Outline; dx += Outline)
        {
            for (var dy = -Outline; dy <= Outline; dy += Outline)
            {
                Raylib.DrawTextEx(font, text, at + new Vector2(dx, dy), size, 0, Ink);
            }
        }

        Raylib.DrawTextEx(font, text, at, size, 0, Color.White);
    }
}
