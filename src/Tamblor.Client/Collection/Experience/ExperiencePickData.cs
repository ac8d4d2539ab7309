namespace Tamblor.Client.Collection;

/// <summary>The request of "experience-pick": experience for a character of the player's choice.</summary>
/// <param name="Type">Runs with the character that the player picks.</param>
/// <param name="Amount">The experience to be given, shown while the player chooses.</param>
public readonly record struct ExperiencePickData(Action<Animal> Type, int Amount);
