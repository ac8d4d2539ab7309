namespace Tamblor.Client.Match;

/// <summary>A tile that is a map entity and nothing more.</summary>
public sealed class BuffTileEntity : MapEntity;
