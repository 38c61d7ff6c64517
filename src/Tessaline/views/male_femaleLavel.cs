using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>A button that shows or hides a pair of nodes together; its tint shows which.</summary>
public sealed class male_femaleLavel : Component
{
    /// <summary>The first node of the pair.</summary>
    public Node? m_f;

    /// <summary>The second node of the pair.</summary>
    public Node? xray;

    /// <summary>1 while the pair is shown, 0 while it is hidden.</summary>
    public int click;

    /// <summary>The button's own image.</summary>
    public Image? i;

    /// <summary>Tint while the pair is hidden.</summary>
    public Colour myColor;

    /// <summary>Tint while the pair is shown.</summary>
    public Colour c = Colour.White;

    /// <inheritdoc />
    protected override void Start()
    {
        m_f!.SetActive(true);
        xray!.SetActive(false);
        click = 1;
        TakeImage();
        i!.Colour = c;
    }

    /// <summary>Hides both nodes when they count as shown, shows both otherwise.</summary>
    public void _click()
    {
        bool show = click != 1;
        m_f!.SetActive(show);
        xray!.SetActive(show);
        click = show ? 1 : 0;
        i!.Colour = show ? c : myColor;
    }

    /// <summary>Shows both nodes; the button keeps the hidden tint, so the next press hides them.</summary>
    public void refresh()
    {
        m_f!.SetActive(true);
        xray!.SetActive(true);
        click = 1;
        TakeImage();
        i!.Colour = new Colour(0, 150, 255, 255);
    }

    private void TakeImage()
    {
        i = Node.GetComponent<Image>();
        myColor = new Colour(0, 150, 255, 255);
    }
}
