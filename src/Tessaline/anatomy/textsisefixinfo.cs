using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Anatomy;

/// <summary>Keeps its label's rectangle as tall as the text it holds, at the width it has.</summary>
public sealed class textsisefixinfo : Component
{
    private RectTransform? rt;

    private Label? txt;

    /// <inheritdoc />
    protected override void Start()
    {
        rt = Get<RectTransform>(Node);
        txt = Get<Label>(Node);
    }

    /// <inheritdoc />
    protected override void Update() => rt!.SizeDelta = rt.SizeDelta with { Y = txt!.PreferredHeight };
}
