namespace Tessaline.Exhibits;

/// <summary>How an exhibit is presented: its readable title and the angle that shows its opened side.</summary>
/// <param name="Title">The title on its button and at the top of the view.</param>
/// <param name="Pitch">Degrees the camera looks down, 0 to 80.</param>
/// <param name="Yaw">Degrees the camera turns about the vertical: 0 looks at the model's −z side, 180 at its +z side.</param>
public sealed record ExhibitView(string Title, float Pitch, float Yaw)
{
    /// <summary>A three-quarter view from the front and a little above, for a model with no preference.</summary>
    public static ExhibitView ThreeQuarter(string title) => new(title, 20f, 30f);
}
