using Tessaline.Detail;
using Tessaline.Platform.Services;

namespace Tessaline.Tests.Detail;

/// <summary>The atlas's notice that speech cannot be heard.</summary>
public class SpeechNoticeTests
{
    [Fact]
    public void TestTheNoticeShowsOnceWhenTheServiceIsUnavailableAndThenClears()
    {
        using var harness = AtlasCache.Open();
        harness.Frames(3);
        Assert.Equal("", harness.LabelText("Speech notice"));

        ((RecordingSpeech)harness.Engine.Services.Speech).Unavailable = true;
        harness.Frames();
        Assert.Equal(SpeechNotice.MESSAGE, harness.LabelText("Speech notice"));

        harness.Seconds(SpeechNotice.SHOWN_SECONDS + Waits.FRAME_MARGIN);
        Assert.Equal("", harness.LabelText("Speech notice"));
        // The service stays unavailable; the notice does not come back.
        harness.Frames(3);
        Assert.Equal("", harness.LabelText("Speech notice"));
    }
}
