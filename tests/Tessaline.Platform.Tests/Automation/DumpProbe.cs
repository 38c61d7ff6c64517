/*
 * Supplies SceneDumpTests with known field values, some of them awkward to write as JSON; the
 * expected dump there lists them name by name, so a field added or changed here must be changed
 * there too.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Automation;

/// <summary>An application-style component with a public field of every kind the dump knows.</summary>
public sealed class DumpProbe : Component
{
    public enum Mode { Idle, Gliding }

    public int count = 3;
    /// <summary>
    /// JSON has no number for NaN or infinity, so both this and the next field are expected as
    /// null.
    /// </summary>
    public float broken = float.NaN;
    public double endless = double.PositiveInfinity;
    public bool useable = true;
    public string objectname = "Biceps";
    public string? missing;
    public Mode mode = Mode.Gliding;
    public Colour cyan = new(0, 150, 255, 255);
    public Vector2 offset = new(1.5f, -2);
    public Vector3 target = new(1, 2, 3);
    public Quaternion turn = Angles.Euler(0, 90, 0);
    public Node? selectedobj;
    public Node? nothing;
    public Component? controller;
    public Node?[] parts = [];
    public List<Component> helpers = new();
    public string[] labels = ["a", "b"];
    public Material look = new("muscle", Colour.White);
    public Texture picture = new("page1");
    /// <summary>
    /// Its elements are arrays themselves, which the dump writes as their type name instead of
    /// descending.
    /// </summary>
    public List<int[]> nested = [[1, 2]];
    public object odd = new Unprintable();
    /// <summary>
    /// Shares its name with the component's own enabled state, so the dump writes it as _enabled.
    /// </summary>
    public bool enabled = false;

    /// <summary>
    /// Neither this nor the property below may appear in the dump.
    /// </summary>
    private int hidden = 1;

    public int Property => hidden;

    private sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }
}
