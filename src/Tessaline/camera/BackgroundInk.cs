using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Cameras;

/// <summary>
/// Keeps the words that lie on the bare background readable: dark ink while the <see cref="background"/> on the
/// same node is white, their own colours while it is dark.
/// </summary>
public sealed class BackgroundInk : Component
{
    public static readonly Colour INK = Colour.FromBytes(20, 30, 45);

    public Label[] labels = Array.Empty<Label>();
    private Colour[] own = Array.Empty<Colour>();

    protected override void Start() => own = labels.Select(label => label.Colour).ToArray();

    protected override void Update()
    {
        bool white = Get<background>(Node).backchange;
        for (int i = 0; i < labels.Length; i++) labels[i].Colour = white ? INK : own[i];
    }
}
