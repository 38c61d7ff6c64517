namespace Tessaline.Platform.Scenes;

/// <summary>A component that can tell, once its scene is built, whether its configuration holds.</summary>
public interface IBuildCheck
{
    /// <summary>Problems found, each naming what is wrong; empty when all is well.</summary>
    IEnumerable<string> Check();
}

internal static class SceneValidation
{
    /// <summary>
    /// Fails with the first problem any component of the scene reports, or with the first required lookup a
    /// component declares that the scene cannot satisfy.
    /// </summary>
    public static void Check(Scene scene)
    {
        var nodes = scene.AllNodes().ToList();
        var byName = nodes.ToLookup(node => node.Name);
        var declaringTypes = new HashSet<Type>();
        foreach (var node in nodes)
        {
            foreach (var component in node.Components)
            {
                if (component is IBuildCheck check)
                {
                    foreach (var problem in check.Check()) throw new SceneBuildException(scene.Name, node.Name, problem);
                }
                // Declarations belong to the type, so the first component of each type speaks for all of them.
                if (!declaringTypes.Add(component.GetType())) continue;
                foreach (var problem in UnmetLookups(component, byName)) throw new SceneBuildException(scene.Name, node.Name, problem);
            }
        }
    }

    // A node counts wherever it is, active or not: panels start inactive and are looked up only once shown.
    private static IEnumerable<string> UnmetLookups(Component component, ILookup<string, Node> byName)
    {
        string who = component.GetType().Name;
        foreach (var lookup in LooksUpAttribute.Of(component.GetType()))
        {
            if (lookup.Optional) continue;
            var named = byName[lookup.Name].ToList();
            if (named.Count == 0)
            {
                yield return $"{who} looks up \"{lookup.Name}\", which is not in the scene";
            }
            else if (!named.Any(lookup.IsMetBy))
            {
                var kinds = string.Join(", ", lookup.Carries.Select(kind => kind.Name));
                yield return $"{who} looks up \"{lookup.Name}\" for {kinds}, which no node of that name carries";
            }
        }
    }
}
