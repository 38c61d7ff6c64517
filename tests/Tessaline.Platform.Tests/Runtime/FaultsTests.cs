/*
 * Checks what happens when a component throws in Update: with Faults.Contain set, the engine logs
 * and counts the fault and carries on; without it, the exception leaves Step. Faulty throws on
 * each update, while Healthy counts the updates it receives. Both tests must load their registered
 * scene with LoadNow before stepping.
 */
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Runtime;

public class FaultsTests
{
    private sealed class Faulty : Component
    {
        public int Updates;

        protected internal override void Update()
        {
            Updates++;
            throw new InvalidOperationException("broken on purpose");
        }
    }

    private sealed class Healthy : Component
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void TestAContainedFaultIsLoggedAndTheOtherComponentsRunOn()
    {
        Faulty faulty = null!;
        Healthy healthy = null!;
        var engine = TestEngine.Create(new SceneRegistry().Register("t", scene =>
        {
            // The faulty node is added first, so the healthy one's update comes after the throw
            // and shows that the frame goes on.
            faulty = scene.Add(new Node("first")).Attach(new Faulty());
            healthy = scene.Add(new Node("second")).Attach(new Healthy());
        }));
        engine.Scenes.LoadNow("t");
        engine.Faults.Contain = true;

        engine.Step();
        engine.Step();

        // The counter is raised before the throw, so 2 shows that a failing component is still
        // called in the next frame.
        Assert.Equal(2, faulty.Updates);
        Assert.Equal(2, healthy.Updates);
        Assert.Equal(2, engine.Faults.Count);
        Assert.Contains(engine.Log.Lines, line => line.Contains("Faulty on \"first\" failed: InvalidOperationException: broken on purpose"));
    }

    [Fact]
    public void TestWithoutContainmentTheFaultReachesTheCaller()
    {
        var engine = TestEngine.Create(new SceneRegistry().Register("t", scene => scene.Add(new Node("first")).Attach(new Faulty())));
        engine.Scenes.LoadNow("t");

        var error = Assert.Throws<InvalidOperationException>(() => engine.Step());
        Assert.Equal("broken on purpose", error.Message);
    }
}
