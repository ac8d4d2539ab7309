namespace Tamblor.Client.Foundation;

/// <summary>The rich-text tags that show an icon within a line of text.</summary>
public static class InlineSprites
{
    public const string Coin = "<sprite index=0>";
    public const string Gem = "<sprite index=1>";
    public const string Experience = "<sprite index=3>";
    public const string Doubler = "<sprite index=4>";
    public const string StarPoint = "<sprite index=5>";
    public const string Token = "<sprite index=6>";
    public const string Ad = "<sprite index=27>";
    public const string Trophy = "<sprite index=40>";
}
