namespace Tamblor.Client.Match;

public enum CharacterFaceState
{
    None,
    Idle,
    Stunned,
    Dead,
    Ability,
}

/// <summary>What an animation wants an otherwise idle face to show.</summary>
public enum FaceMood
{
    Calm,
    Happy,
    Sad,
    Fierce,
    Asleep,
}

// The face: game code sets its state, and the animations colour the idle one with a mood.
public sealed partial class Character
{
    private CharacterFaceState faceState;
    private Routine? faceRoutine;
    private int faceFrame;

    public FaceMood Mood
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ShowFace();
            }
        }
    }

    /// <summary>A state that is set before the animal has loaded shows once it has.</summary>
    public void SetFaceState(CharacterFaceState characterFaceState)
    {
        faceState = characterFaceState;
        if (animalData is null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        faceRoutine?.Stop();
        faceFrame = 0;
        ShowFace();
        if (faceState == CharacterFaceState.Idle)
        {
            faceRoutine = StartRoutine(AnimateFace(animalData.faceAnimation.faceFrames));
        }
    }

    private IEnumerator<Wait> AnimateFace(CharacterFaceAnimation.Frame[] frames)
    {
        while (true)
        {
            yield return Wait.Seconds(GameRandom.Range(frames[faceFrame].minTime, frames[faceFrame].maxTime));
            faceFrame = (faceFrame + 1) % frames.Length;
            ShowFace();
        }
    }

    private void ShowFace()
    {
        if (animalData is not { } data)
        {
            return;
        }

        var frames = data.faceAnimation.faceFrames;
        var face = faceState switch
        {
            CharacterFaceState.Idle => data.moodFaces.GetValueOrDefault(Mood) ?? frames[faceFrame % frames.Length].face,
            CharacterFaceState.Stunned => data.stunnedFace,
            CharacterFaceState.Ability => data.abilityFace,
            _ => data.deadFace,
        };
        faceRenderer.Mesh = face.For(IsCloseUp);
    }
}
