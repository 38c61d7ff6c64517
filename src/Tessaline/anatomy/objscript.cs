using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using Tessaline.Views;

namespace Tessaline.Anatomy;

/// <summary>
/// A lighter selection than the structure component's: a press paints the node yellow, names it in the title and
/// shows its description, and the record on "Game" keeps what is needed to give the colour back on the next press.
/// </summary>
[LooksUp("Game", typeof(mainscript))]
[LooksUp("Img_info", typeof(conhide))]
[LooksUp("Img_Views", typeof(viewpanhide))]
[LooksUp("titalText", typeof(Label))]
[LooksUp("Textinfo", typeof(Label), Optional = true)]
public sealed class objscript : Component
{
    public static readonly Colour HIGHLIGHT = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>The description of this object.</summary>
    public string objscriptOdetail = "";

    /// <inheritdoc />
    protected override void OnPointerDown()
    {
        string name = Node.Name;
        Log.Write(name);
        if (Find<conhide>("Img_info").conview || Find<viewpanhide>("Img_Views").conviewd) return;
        var record = Find<mainscript>("Game");
        // Lit again, the node would keep the highlight as the colour to give back.
        if (record.mainobjname == name) return;
        if (record.selctedobj)
        {
            record.getcolorback();
            Log.Write("in color back " + name);
        }
        Log.Write("in string cheak  " + name);
        record.mainobjname = name;

        Find<Label>("titalText").Text = name;
        var own = Get<Renderer>(Node).Material!;
        record.Colorbackup = own.Colour;
        own.Colour = HIGHLIGHT;
        if (Find("Textinfo") is { } info) Get<Label>(info).Text = objscriptOdetail;
        record.selctedobj = true;
        record.mainObdetail = objscriptOdetail;
    }
}
