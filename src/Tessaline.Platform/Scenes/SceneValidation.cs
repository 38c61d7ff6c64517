namespace Tessaline.Platform.Scenes;

/// <summary>A component that can tell, once its scene is built, whether its configuration holds.</summary>
public interface IBuildCheck
{
    /// <summary>Problems found, each naming what is wrong; empty when all is well.</summary>
    IEnumerable<string> Check();
}

internal static class SceneValidation
{
    /// <summary>Fails with the first problem any component of the scene reports.</summary>
    public static void Check(Scene scene)
    {
        foreach (var node in scene.AllNodes())
        {
            foreach (var component in node.Components)
            {
                if (component is not IBuildCheck check) continue;
                foreach (var problem in check.Check()) throw new SceneBuildException(scene.Name, node.Name, problem);
            }
        }
    }
}
