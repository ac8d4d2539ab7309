using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Lobby;

/// <summary>The header of the online lobby, which counts coins and gems.</summary>
[method: SetsRequiredMembers]
public sealed class VARNELHeaderView(LobbyHeaderParts parts) : LobbyHeaderView(parts);
