namespace Tamblor.Engine;

/// <summary>A font file that can lend the game's own fonts the characters that they lack, ahead of the system's fonts.</summary>
public sealed class FontAsset(string path)
{
    private readonly Lazy<Font> font = new(() => Font.Load(path));

    public static void ClearFallbacks()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            Font.Of(weight).ClearFallbacks();
        }
    }

    public void AddAsFallback(FontWeight weight) => Font.Of(weight).AddFallback(font.Value);
}
