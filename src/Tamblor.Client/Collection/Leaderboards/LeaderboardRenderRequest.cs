namespace Tamblor.Client.Collection;

/// <summary>A row's wish for a picture of its player.</summary>
public readonly record struct LeaderboardRenderRequest(UserTag tag, Animal animal, Loadout loadout, Action<Texture>? callback);
