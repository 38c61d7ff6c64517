/*
 * Drives the search panel through one replay and then checks four dumps, each taken at a different
 * moment: panel opened, text typed, name picked, glide ended. The picked name is not fixed in
 * advance; it is read from the first row of the typed dump and then expected in the selection, the
 * label and the glide of the later ones. The process has exited before any dump is read, so the
 * checks compare recorded states and do not depend on timing of their own.
 */
using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>
/// The search panel in a real window: opened by its button, "Bic" typed into its focused field, the first name
/// picked; the structure is then selected, the panel closed and the camera gliding to the structure.
/// </summary>
public sealed class SearchReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaline-search-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void TestTypingBicAndPickingTheFirstNameSelectsItClosesThePanelAndGlides()
    {
        // Nothing clicks the field before "type", so the text arrives only if opening the panel
        // has focused it. The picked dump comes 0.2 seconds after the click, while the glide must
        // still be running, and the glided one after a wait that outlasts it.
        File.WriteAllText(Path.Combine(folder, "search.replay"), $"""
            wait-scene Main
            wait 0.5
            {AtlasStart.MaleBody}
            click "Search button"
            {ReplayWaits.PanelSlide}
            dump opened.json
            type "Bic"
            wait 0.2
            dump typed.json
            screenshot typed.png
            click "Search item 1"
            wait 0.2
            dump picked.json
            {ReplayWaits.Glide}
            dump glided.json
            quit
            """);

        var run = AppProcess.Run(folder, "--replay", "search.replay", "--fixed-step", "--size", "1280x720", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(run.ExitCode == 0, run.Errors);

        using var opened = Dump("opened.json");
        var field = opened.Component("Search field", "InputField");
        Assert.True(field.GetProperty("focused").GetBoolean());
        Assert.Equal("", field.GetProperty("text").GetString());
        // Compared to three decimals, so 0.9996 still counts as 1.
        Assert.Equal(1, opened.Component("Search results", "ScrollRect").GetProperty("verticalNormalizedPosition").GetSingle(), 3);
        Assert.True(opened.Component("Search", "Animator").GetProperty("parameters").GetProperty("SlideOut").GetBoolean());

        using var typed = Dump("typed.json");
        var first = ItemText(typed, 1);
        // The match is case-sensitive here, so names that begin with the typed text must fill the
        // first two rows.
        Assert.StartsWith("Bic", first, StringComparison.Ordinal);
        Assert.StartsWith("Bic", ItemText(typed, 2), StringComparison.Ordinal);
        // Below the biceps, nothing of the full list is left over.
        var shown = Enumerable.Range(1, 40).Where(i => typed.NodeAnywhere(Item(i)).GetProperty("activeInHierarchy").GetBoolean()).Select(i => ItemText(typed, i));
        // Looser than the two checks above: a shown row may hold the letters anywhere and in any
        // case, as "Long head of biceps" would. Rows that are inactive are left out, since they
        // may keep old text.
        Assert.All(shown, name => Assert.Contains("bic", name, StringComparison.OrdinalIgnoreCase));

        using var picked = Dump("picked.json");
        var controller = picked.Component("Game", "kmain");
        // The selection has to agree in the controller, the label and the material, all under the
        // name read from the first row.
        Assert.Equal(first, controller.GetProperty("objectname").GetString());
        Assert.True(controller.GetProperty("selectedobj").GetBoolean());
        Assert.Equal(first, picked.Component("Objectname", "Label").GetProperty("text").GetString());
        Assert.Equal("Selected", picked.Component(first, "Renderer").GetProperty("material").GetString());
        Assert.False(picked.Component("Canvas", "search_").GetProperty("clicked").GetBoolean());
        // The same parameter was true in the opened dump, so false here means the panel was told
        // to slide back.
        Assert.False(picked.Component("Search", "Animator").GetProperty("parameters").GetProperty("SlideOut").GetBoolean());
        // The glide is looked up on the structure's own node, which carries its preset.
        Assert.True(picked.Component(first, "SmoothOrbitViewchanger").GetProperty("moving").GetBoolean());

        // The glide frames the structure: the view zooms in to its preset.
        using var glided = Dump("glided.json");
        float sizeBefore = OrthographicSize(typed), sizeAfter = OrthographicSize(glided);
        // The typed dump is the last one before the pick, so its size is that of the view before
        // the glide.
        Assert.True(sizeAfter < sizeBefore / 2, $"the view zoomed in: {sizeBefore} to {sizeAfter}");
        // CamDistance is compared with the orthographic size, so a glide that zooms in but stops
        // short of its preset fails here.
        Assert.Equal(glided.Component(first, "SmoothOrbitViewchanger").GetProperty("CamDistance").GetSingle(), sizeAfter, 0.05f);
    }

    private static string Item(int number) => $"Search item {number}";

    /// <summary>
    /// The text sits on a node of its own, named after the row: row 1 is read from "Search item 1
    /// label".
    /// </summary>
    private static string ItemText(JsonDocument dump, int number) =>
        dump.Component(Item(number) + " label", "Label").GetProperty("text").GetString()!;

    private static float OrthographicSize(JsonDocument dump) =>
        dump.Component("Main Camera", "Camera").GetProperty("orthographicSize").GetSingle();

    private JsonDocument Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));
}
