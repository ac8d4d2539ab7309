using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>Takes a render id and a resolution for a still; it checks them and clears the id, and makes no picture.</summary>
public sealed class MockRenderToolView : Behaviour
{
    public required InputField input;
    public required InputField resolution;
    public Toggle? useNativeResolution;

    public void Render()
    {
        if (short.TryParse(input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            && (int.TryParse(resolution.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || useNativeResolution is not null))
        {
            input.Text = "";
        }
    }
}
