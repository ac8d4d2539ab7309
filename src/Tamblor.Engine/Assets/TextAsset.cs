namespace Tamblor.Engine;

/// <summary>The text of a shipped file, such as a level or a table.</summary>
public sealed record TextAsset(string Text);
