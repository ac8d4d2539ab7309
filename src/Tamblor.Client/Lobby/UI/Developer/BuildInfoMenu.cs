/*
 * Builds a plain text report from the platform, the client configuration and the .NET runtime, and
 * puts it in one text field each time the menu is enabled. Describe is static and touches no view
 * state, so the report can also be had without the menu.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tamblor.Client.Lobby;

/// <summary>What a tester reports with a fault: the build, where it runs, and on what.</summary>
public sealed class BuildInfoMenu : Menu
{
    private const string EngineName = "Tamblor.Engine";

    public required SmartText infoText;

    public override string Name => "Build Info";

    public override bool ShowCurrency => false;

    public override bool ShowChatButtons => false;

    /// <summary>The twelve lines, in the order a tester reads them out.</summary>
    public static string Describe()
    {
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        text.Append("Build Version: ").Append(Platform.Version);
        text.Append("\nBuild Id: ").Append(ClientConfig.BuildId);
        text.Append("\nEnvironment: ").Append(Config.Environment);
        text.Append("\nEngine Version: ").Append(typeof(Platform).Assembly.GetName().Version?.ToString(3) ?? EngineName);
        // Only the text before the first space is kept: "Linux 6.1" gives "Linux". The OS line
        // below has the full description.
        text.Append("\nPlatform: ").Append(RuntimeInformation.OSDescription.Split(' ')[0]);
        text.Append("\nSystem Language: ").Append(LanguageName());
        text.Append("\nOS: ").Append(RuntimeInformation.OSDescription);
        text.Append(invariant, $"\nMemory: System - {Platform.MemoryMegabytes}MB, Video -  {Platform.GraphicsMemoryMegabytes}MB");
        text.Append("\nGraphics Device: ").Append(Platform.GraphicsDeviceName);
        text.Append("\nDevice Model: ").Append(RuntimeInformation.OSArchitecture);
        text.Append("\nDevice Name: ").Append(System.Environment.MachineName);
        text.Append(invariant, $"\nProcessor: Type {Processor.Type}, x{System.Environment.ProcessorCount} {Processor.FrequencyMegahertz}MHz");
        return text.ToString();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        infoText.LocalizedText = Describe();
    }

    private static string LanguageName()
    {
        // GetCultureInfo throws on a name it does not accept; the raw language code is then
        // reported, so the other lines still appear.
        try
        {
            return CultureInfo.GetCultureInfo(Platform.Language).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return Platform.Language;
        }
    }
}
