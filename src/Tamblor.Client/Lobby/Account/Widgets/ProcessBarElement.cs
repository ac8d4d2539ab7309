namespace Tamblor.Client.Lobby;

/// <summary>One step's marker on a <see cref="ProcessBar"/>, which places it.</summary>
public sealed class ProcessBarElement : CanvasBehaviour;
