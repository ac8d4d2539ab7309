using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Content;

namespace Tamblor.Client.Tests.Shell;

public sealed class ResourceModuleTests
{
    [Fact]
    public async Task Loading_reports_the_systems_ten_times_and_only_then_compiles_the_shaders_once()
    {
        using var host = new HeadlessHost();
        GlobalEvents.Reset();
        GameContent.Register();
        List<string> seen = [];
        Graphics.Device = new RecordingDevice(() => seen.Add("warm-up"));
        GlobalEvents.Sub<ProgressData>(ProgressData.EventKey, data => seen.Add($"{data.progress:0.00} {data.text}"));

        await new ResourceModule().Load();
        ShaderUtility.WarmUpShaders();

        var text = "loading-systems".ToLsTag();
        Assert.Equal([.. Enumerable.Range(0, 10).Select(step => $"{0.22 + (0.02 * step):0.00} {text}"), "warm-up"], seen);
        GlobalEvents.Reset();
    }

    private sealed class RecordingDevice(Action warmedUp) : IGraphicsDevice
    {
        public void Submit(DrawList list)
        {
        }

        public void Upload(Texture texture) => texture.MarkUploaded();

        public void ReadPixels(RenderTexture texture, Span<byte> into, int firstRow = 0) => into.Clear();

        public void WarmUpShaders() => warmedUp();
    }
}
