using Tamblor.Client.Match;

namespace Tamblor.Client.Foundation;

/// <summary>A tool for looking at one animal while its looks are authored; the game only makes its empty table.</summary>
public sealed class AnimalEditorLoader : Behaviour
{
    public Animal character;
    public AnimalData? animalData;
    public bool useGenericAnimation;
    public CharacterFaceState faceState;

    private readonly Dictionary<Animal, AnimalData> dataDict = [];
}
