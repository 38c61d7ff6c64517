using System.Collections;
using System.Globalization;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Shell;

/// <summary>
/// On the loading scene: after a fixed pause that no touch shortens, loads <see cref="LoadingSceneName"/> in the
/// background and shows how far the load has come on <see cref="sliderBar"/> and as a percentage in
/// <see cref="loadingText"/>, until the loaded scene replaces this one.
/// </summary>
public sealed class LoadingBarScript : Component
{
    /// <summary>Seconds of the pause before the load starts.</summary>
    public const float PAUSE_SECONDS = 2f;

    /// <summary>The share of the engine's load progress at which the scene is built and only waits for its swap.</summary>
    public const float BUILT_PROGRESS = 0.9f;

    public const string LOADING = "Loading...";

    /// <summary>Set true when loading begins.</summary>
    private bool loadScene;

    /// <summary>True once the pause is over and the load has begun.</summary>
    public bool LoadStarted => loadScene;

    /// <summary>The scene to load; set in the scene.</summary>
    public string LoadingSceneName = "";

    /// <summary>The text under the bar.</summary>
    public Label? loadingText;

    /// <summary>The progress bar, with the range 0 to 1; its node is activated when loading begins.</summary>
    public Slider? sliderBar;

    /// <summary>
    /// The label for a bar reading <paramref name="percent"/> (its value times 100): the whole number nearest to it,
    /// halves to the even neighbour, followed by "%".
    /// </summary>
    public static string PercentText(double percent) =>
        Math.Round(percent, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    /// <inheritdoc />
    protected override void Start() => StartRoutine(nameof(LoadingBarScript), Load());

    private IEnumerator Load()
    {
        Log.Write(Time.Now.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(PAUSE_SECONDS);

        loadScene = true;
        var bar = sliderBar!;
        var label = loadingText!;
        bar.Node.SetActive(true);
        label.Text = LOADING;
        var load = Engine.Scenes.LoadAsync(LoadingSceneName);
        while (!load.IsDone)
        {
            // The bar's range is 0 to 1, so its value is the fraction itself and reads back as the true percentage.
            bar.Value = Math.Clamp(load.Progress / BUILT_PROGRESS, 0f, 1f);
            // Until the build reports its first progress, "Loading..." says that something is under way.
            if (load.Progress > 0) label.Text = PercentText(bar.Value * 100.0);
            yield return null;
        }
    }
}
