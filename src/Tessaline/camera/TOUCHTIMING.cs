using System.Globalization;
using Tessaline.Anatomy;
using Tessaline.Platform.Input;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Cameras;

/// <summary>Tells short presses from long ones: a short press reaches a structure, a long one is shown in "infotext".</summary>
[LooksUp("infotext", typeof(Label), Optional = true)]
public sealed class TOUCHTIMING : Component
{
    /// <summary>The longest press, from its start or its last move, that still counts as short.</summary>
    public const float SHORT_PRESS = TapRecogniser.SHORT_PRESS;

    /// <summary>Name of the structure a short press reports to.</summary>
    public string? selectobjname;

    private float TouchTime;

    /// <summary>Makes <paramref name="name"/> the structure a short press reports to.</summary>
    public void getclick(string name) => selectobjname = name;

    /// <inheritdoc />
    protected override void Update()
    {
        var taps = Input.Taps;
        if (!taps.Touching) return;
        switch (taps.Touch.Phase)
        {
            case TouchPhase.Began:
            case TouchPhase.Moved:
                TouchTime = taps.StillSince;
                break;
            case TouchPhase.Ended:
                Ended(taps);
                break;
        }
    }

    private void Ended(TapRecogniser taps)
    {
        if (taps.EndedShort)
        {
            if (selectobjname is not null) Find(selectobjname)?.GetComponent<knowobjects>()?.onclick_touch();
            return;
        }
        if (Find("infotext")?.GetComponent<Label>() is { } report) report.Text = "long" + TouchTime.ToString(CultureInfo.InvariantCulture);
    }
}
