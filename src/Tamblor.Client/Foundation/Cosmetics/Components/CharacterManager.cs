namespace Tamblor.Client.Foundation;

/// <summary>Marks the root of a whole character's model, so that it can be drawn into a picture like any other model.</summary>
public sealed class CharacterManager : Renderable;
