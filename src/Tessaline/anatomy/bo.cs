using Tessaline.Platform.Input;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Anatomy;

/// <summary>
/// The search list on "Search": one item per structure of a structure list, filtered as the user types. Names
/// that begin with the text come first, in list order; after them, set apart in their own colour (and below a
/// rule under the first group), the names in which a later word begins with it, ignoring case. Enter picks the
/// first item shown.
/// </summary>
[LooksUp("Game", typeof(kmain))]
public sealed class bo : Component
{
    /// <summary>The node the search list is on, which the views and the search toggle look up.</summary>
    public const string NODE = "Search";

    /// <summary>The names the list currently offers, in list order.</summary>
    private List<string> planets = new();

    /// <summary>The search text field whose changes drive the filter.</summary>
    public InputField? mainInputField;

    /// <summary>The structure list the names were taken from.</summary>
    public Node[] brain = Array.Empty<Node>();

    /// <summary>The list items, in display order; each has a text label among its children and a <see cref="butonclick"/>.</summary>
    public Node[] items = Array.Empty<Node>();

    /// <summary>The colour of a name that begins with the typed text.</summary>
    public Colour nameColour = Colour.White;

    /// <summary>The colour of a name found by a later word.</summary>
    public Colour laterWordColour = Colour.White;

    /// <summary>A rule that the first name found by a later word carries at its top edge, under the names that begin with the text.</summary>
    public Node? laterWordRule;

    private bool filtering;

    /// <summary>The names the list offers, in list order.</summary>
    public IReadOnlyList<string> Names => planets;

    /// <inheritdoc />
    protected override void Start()
    {
        Take(Find<kmain>("Game").Brain);
        for (int i = 0; i < brain.Length; i++) Write(i, brain[i].Name, laterWord: false);
    }

    /// <summary>Enter in the field picks the first item shown.</summary>
    protected override void Update()
    {
        if (mainInputField is not { IsFocused: true } || !Input.GetKeyDown(Key.Enter)) return;
        var first = items.FirstOrDefault(item => item.ActiveSelf);
        first?.GetComponent<butonclick>()?.TaskOnClick();
    }

    /// <summary>Refills the list from the <c>Brain</c> of the selection controller on <paramref name="ga"/>.</summary>
    public void change(Node ga) => Fill(Get<kmain>(ga).Brain);

    /// <summary>Refills the list from the <c>Brain</c> of the list holder on <paramref name="ga"/>.</summary>
    public void change1(Node ga) => Fill(Get<eyemain>(ga).Brain);

    /// <summary>The filter: writes the matches of the field's text over the top of the list and hides the rest.</summary>
    public void ValueChangeCheck()
    {
        string typed = mainInputField!.Text;
        int shown = 0;
        foreach (var name in GetPossibleMatches(FirstLetterToUpper(typed)))
        {
            if (name.Length == 0) continue;
            Show(shown++, name, laterWord: false);
            Log.Write(name);
        }
        int firstLater = shown;
        foreach (var name in GetLaterWordMatches(typed)) Show(shown++, name, laterWord: true);
        // Left as they were, the items below would still show names of the previous list.
        for (int i = shown; i < items.Length; i++) items[i].SetActive(false);
        MarkLaterWords(firstLater, shown);
        Log.Write("Value Changed");
    }

    /// <summary>A text of fewer than 2 characters in upper case as a whole; a longer one with its first character in upper case.</summary>
    public static string FirstLetterToUpper(string str) =>
        str.Length < 2 ? str.ToUpperInvariant() : char.ToUpperInvariant(str[0]) + str[1..];

    /// <summary>Every offered name, in order, that begins with exactly <paramref name="typedCharacters"/> (ordinal, case-sensitive).</summary>
    public List<string> GetPossibleMatches(string typedCharacters) =>
        planets.Where(name => name.StartsWith(typedCharacters, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Every offered name, in order, that does not begin with the typed text but in which a later word does,
    /// ignoring case ("brachii" finds "Biceps brachii (left)"); none for an empty text.
    /// </summary>
    public List<string> GetLaterWordMatches(string typed)
    {
        if (typed.Length == 0) return new List<string>();
        string prefix = FirstLetterToUpper(typed);
        return planets.Where(name => !name.StartsWith(prefix, StringComparison.Ordinal) && LaterWordBegins(name, typed)).ToList();
    }

    private static bool LaterWordBegins(string name, string typed)
    {
        for (int i = 1; i < name.Length; i++)
        {
            bool wordStart = char.IsLetterOrDigit(name[i]) && !char.IsLetterOrDigit(name[i - 1]);
            if (wordStart && name.AsSpan(i).StartsWith(typed, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private void Fill(Node[] list)
    {
        Take(list);
        for (int i = 0; i < items.Length; i++) items[i].SetActive(i < brain.Length);
        for (int i = 0; i < brain.Length; i++) Write(i, brain[i].Name, laterWord: false);
        MarkLaterWords(0, 0);
    }

    /// <summary>Takes <paramref name="list"/> and its names, and listens to the field once, however often the list is refilled.</summary>
    private void Take(Node[] list)
    {
        brain = list;
        if (!filtering)
        {
            mainInputField!.ValueChanged += _ => ValueChangeCheck();
            filtering = true;
        }
        planets = brain.Select(node => node.Name).ToList();
    }

    private void Show(int index, string name, bool laterWord)
    {
        items[index].SetActive(true);
        Write(index, name, laterWord);
    }

    private void Write(int index, string name, bool laterWord)
    {
        var label = items[index].GetComponentInChildren<Label>()!;
        label.Text = name;
        label.Colour = laterWord ? laterWordColour : nameColour;
    }

    /// <summary>
    /// Hangs the rule on the first name found by a later word, at <paramref name="first"/>, when names that begin
    /// with the text stand above it and such names follow before <paramref name="end"/>; hides it otherwise.
    /// </summary>
    private void MarkLaterWords(int first, int end)
    {
        if (laterWordRule is null) return;
        bool between = first > 0 && first < end;
        laterWordRule.SetActive(between);
        if (between) laterWordRule.SetParent(items[first]);
    }
}
