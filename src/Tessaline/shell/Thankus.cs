using System.Collections;
using System.Globalization;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>The thank-you message, which slides in and slides out again by itself after a few seconds.</summary>
public sealed class Thankus : Component
{
    public const string SLIDE = "slidein";

    /// <summary>How long the message stays in.</summary>
    public const float SHOWN_SECONDS = 3f;

    private Animator? m_animator;

    /// <inheritdoc />
    protected override void Start() => m_animator = Get<Animator>(Node);

    /// <summary>
    /// Slides the message in and out again after <see cref="SHOWN_SECONDS"/>; a second call meanwhile runs its own
    /// wait, so the first one's end still slides the message out.
    /// </summary>
    public void msgin()
    {
        m_animator!.SetBool(SLIDE, true);
        StartRoutine(nameof(msgin), SlideOutLater());
    }

    /// <summary>Slides the message out now.</summary>
    public void msgout() => m_animator!.SetBool(SLIDE, false);

    private IEnumerator SlideOutLater()
    {
        Log.Write(Time.Now.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(SHOWN_SECONDS);
        m_animator!.SetBool(SLIDE, false);
    }
}
