/*
 * Checks the skinned figure that AnimatedFigure builds from the male landmarks: its rest surface,
 * bone weights, cache, and walk and run clips. The figure comes from a class fixture, so the tests
 * read one shared object and a test that changed it would upset the others. Motion tests sample a
 * clip into a Pose, turn the pose into world frames and read joint positions from them. Where the
 * surface itself is needed, the frames go on through ToSkinning and Skin, a path that Skinned
 * wraps up. Right is −x, up is +y and the body faces −z, which fixes the signs in the comparisons.
 */
using System.Numerics;
using Tessaline.Content.Figure;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Tests.Figure;

public class AnimatedFigureTest : IClassFixture<FigureFixture>
{
    /// <summary>
    /// Sample s is taken at Length * s / 12, so s = 3 is a quarter of the way through and the end
    /// of the clip itself is not reached. Tests that need finer steps multiply this by 2 or 4, and
    /// must do so in both the loop bound and the divisor.
    /// </summary>
    private const int samples_per_cycle = 12;
    /// <summary>
    /// The z beyond which RestWidth counts trunk vertices at levels where the arms hang alongside.
    /// The body faces −z, so a larger z lies further back.
    /// </summary>
    private const float behind_arms = -0.4f;

    private readonly AnimatedFigure figure;

    public AnimatedFigureTest(FigureFixture fixture) => figure = fixture.Figure;

    public static TheoryData<string> Clips => new() { "walk", "run" };

    [Fact]
    public void TestRestSurfaceIsSoundAndWithinBudget()
    {
        var rest = figure.Skin.Rest;
        var report = MeshValidation.Inspect(rest);
        Assert.True(report.IsSound, report.ToString());
        // The lower bound catches a surface that is closed and sound but has lost its detail; the
        // upper one is the builder's own budget.
        Assert.InRange(rest.TriangleCount, 10000, FigureBody.TRIANGLE_BUDGET);
        // Together the two bounds stand the figure on the floor at y = 0 and fix its height at
        // about 17 to 17.6 units, which the floor tests below rely on.
        Assert.InRange(rest.Bounds.Max.Y, 17f, 17.6f);
        Assert.InRange(rest.Bounds.Min.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void TestACachedSurfaceGivesTheSameFigureAndADamagedCacheIsBuiltAgain()
    {
        // A directory of its own makes the first build start from an empty cache and lets
        // Assert.Single find the one file it writes.
        string cache = Directory.CreateTempSubdirectory("tessaline-figure-cache-").FullName;
        try
        {
            var cold = AnimatedFigure.Build(BodyLandmarks.Male, cache);
            var file = Assert.Single(Directory.GetFiles(cache));
            // An old stamp shows whether the warm build writes: had it stored the file again, the
            // time would have moved on from 2001.
            var written = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(file, written);
            var warm = AnimatedFigure.Build(BodyLandmarks.Male, cache);
            Assert.Equal(written, File.GetLastWriteTimeUtc(file));
            // Cutting the file to its first 100 bytes leaves a beginning without the rest. The
            // next build must neither fail nor use it, and must store a full file, which the
            // length check at the end confirms.
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
            var rebuilt = AnimatedFigure.Build(BodyLandmarks.Male, cache);

            // The reference is the fixture's figure, which was built without a cache path, so a
            // value lost in storing or loading shows up as a difference here.
            foreach (var built in new[] { cold, warm, rebuilt })
            {
                Assert.Equal(figure.Skin.Rest.Positions, built.Skin.Rest.Positions);
                Assert.Equal(figure.Skin.Rest.Indices, built.Skin.Rest.Indices);
                Assert.Equal(figure.Skin.Weights, built.Skin.Weights);
            }
            Assert.True(new FileInfo(file).Length > 100, "the damaged file is written again");
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    [Fact]
    public void TestWeightsAreNormalisedAndStayOnTheirSide()
    {
        var positions = figure.Skin.Rest.Positions;
        for (int i = 0; i < positions.Length; i++)
        {
            var w = figure.Skin.Weights[i];
            // The sum is compared to four decimals, because blending with weights that don't add
            // up to one would pull a vertex towards or away from the origin.
            Assert.Equal(1f, w.Sum, 4);
            Assert.True(w.Weight0 >= 0 && w.Weight1 >= 0 && w.Weight2 >= 0 && w.Weight3 >= 0);
            foreach (var (bone, weight) in new[] { (w.Bone0, w.Weight0), (w.Bone1, w.Weight1), (w.Bone2, w.Weight2), (w.Bone3, w.Weight3) })
            {
                // A limb never pulls on flesh across the midline (the inner thigh on the other leg).
                int side = FigureRig.SideOf(bone);
                // The product is negative when the vertex lies on the other side from its bone.
                // With side = −1 and X = 0.5 it is −0.5, below −0.4, so a weight over 0.01 fails.
                // Bones with side 0 are exempt, and so is flesh within 0.4 of the midline.
                Assert.False(weight > 0.01f && side != 0 && side * positions[i].X < -0.4f, $"vertex {i} at {positions[i]} follows {figure.Rig.Skeleton.Bones[bone].Name}");
            }
        }
    }

    [Theory]
    [InlineData("neck", "head")]
    [InlineData("waist", "chest")]
    [InlineData("waist", "hips")]
    [InlineData("ankle", "calf")]
    [InlineData("wrist", "palm")]
    public void TestSurfaceNarrowsWhereTheBodyDoes(string narrow, string wide)
    {
        float narrowWidth = RestWidth(narrow), wideWidth = RestWidth(wide);
        // The narrow level must be at least a tenth narrower: against a width of 2 it has to stay
        // under 1.8, so a near tie does not pass.
        Assert.True(narrowWidth < wideWidth * 0.9f, $"the {narrow} is {narrowWidth} across, the {wide} {wideWidth}");
    }

    [Fact]
    public void TestThumbStandsApartFromTheFingers()
    {
        var body = BodyLandmarks.Male;
        // Keeps only the fields attached to the right wrist, so that forearm flesh cannot fill the
        // gap being measured.
        var hand = FigureBody.Parts(body, figure.Rig).Where(p => p.Joint == FigureRig.WRIST_R).Select(p => p.Field).ToArray();
        var between = Vector3.Lerp(body["thumb_tip_r"], body["middle_fingertip_r"], 0.5f);
        // Halfway from the thumb's tip to the middle finger's is air, yet the thumb's tip is flesh.
        Assert.True(Sdf.Union(hand).Distance(between) > 0.02f);
        Assert.True(Sdf.Union(hand).Distance(body["thumb_tip_r"]) < 0.05f);
    }

    [Fact]
    public void TestSwingingArmLeavesTheFlankBelowTheArmpit()
    {
        var skeleton = figure.Rig.Skeleton;
        var pose = new Pose(skeleton.Count);
        // Turns the right shoulder alone by 45° about the x axis, a swing in the fore-and-aft
        // plane. The other joints keep what a new Pose gives them.
        pose.Rotations[FigureRig.SHOULDER_R] = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 4f);
        var frames = new Matrix4x4[skeleton.Count];
        skeleton.WorldFrames(pose, frames);
        // Rewrites the world frames in place as matrices that carry rest positions to posed ones.
        // It has to follow WorldFrames and come before Skin.
        skeleton.ToSkinning(frames);
        var rest = figure.Skin.Rest.Positions;
        var moved = new Vector3[rest.Length];
        figure.Skin.Skin(frames, moved, new Vector3[rest.Length]);
        // The band examined runs from 1.5 to 3.5 units below the shoulder joint. Nearer the joint
        // the flesh is expected to give, so those vertices are skipped.
        float armpit = skeleton.RestPositions[FigureRig.SHOULDER_R].Y - 1.5f;
        var arm = new[] { FigureRig.SHOULDER_R, FigureRig.ELBOW_R, FigureRig.WRIST_R };
        for (int i = 0; i < rest.Length; i++)
        {
            // Vertices whose first bone belongs to the arm are meant to move and would fail the
            // check, so they are left out.
            if (rest[i].Y > armpit || rest[i].Y < armpit - 2f || arm.Contains(figure.Skin.Weights[i].Bone0)) continue;
            // The ribs and waist beside a swinging arm hold still.
            Assert.True(Vector3.Distance(rest[i], moved[i]) < 0.02f, $"vertex {i} at {rest[i]} moves {Vector3.Distance(rest[i], moved[i])}");
        }
    }

    [Fact]
    public void TestJointsSitOnTheLandmarks()
    {
        var body = BodyLandmarks.Male;
        var skeleton = figure.Rig.Skeleton;
        foreach (var (bone, landmark) in new[] { ("knee_r", "knee_joint_r"), ("elbow_r", "elbow_joint_r"), ("ankle_r", "ankle_joint_r"), ("shoulder_r", "humeral_head_r") })
        {
            Assert.True(Vector3.Distance(body[landmark], skeleton.RestPositions[skeleton.IndexOf(bone)]) < 1e-4f, bone);
        }
        // The landmark read here is the right knee's, so the left joint is compared with its x
        // negated.
        var kneeL = skeleton.RestPositions[skeleton.IndexOf("knee_l")];
        Assert.Equal(-body["knee_joint_r"].X, kneeL.X, 5);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void TestCycleKeepsTheSurfaceSoundAndTheLoopSeamless(string name)
    {
        var clip = ClipNamed(name);
        // The volume at rest is the yardstick for the posed surfaces; a fixed number would need
        // changing with each change of shape.
        double restVolume = MeshValidation.Inspect(figure.Skin.Rest).SignedVolume;
        for (int s = 0; s < samples_per_cycle; s++)
        {
            // A posed surface is held to less than the rest surface: no NaN, still closed, and a
            // volume within 7% of the rest volume. The full IsSound check is not asked of it.
            var report = MeshValidation.Inspect(Skinned(clip, clip.Length * s / samples_per_cycle));
            Assert.False(report.HasNaN);
            Assert.True(report.Closed);
            // Joints that fold into themselves or tear apart would change the body's volume noticeably.
            Assert.InRange(report.SignedVolume, restVolume * 0.93, restVolume * 1.07);
        }
        var start = Skinned(clip, 0f).Positions;
        // Taken just short of the end, because if the clip wraps its time, sampling at Length
        // would compare the start with itself and hide a jump.
        var end = Skinned(clip, clip.Length - 1e-4f).Positions;
        // Pairs vertices by index, which works because Skinned keeps the rest surface's vertex
        // order at any time.
        float largestJump = start.Zip(end, Vector3.Distance).Max();
        Assert.True(largestJump < 0.05f, $"the loop jumps {largestJump} units");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void TestFeetMeetTheFloorWithoutSinking(string name)
    {
        var clip = ClipNamed(name);
        int airborne = 0;
        for (int s = 0; s < 2 * samples_per_cycle; s++)
        {
            float lowest = Skinned(clip, clip.Length * s / (2 * samples_per_cycle)).Bounds.Min.Y;
            Assert.True(lowest > -0.03f, $"{name} sinks to {lowest} at sample {s}");
            // A sample counts as airborne when even the lowest vertex is more than 0.15 above the
            // floor. Heights between −0.03 and 0.15 pass as contact.
            if (lowest > 0.15f) airborne++;
        }
        // Walking always has a foot down; running has a flight phase between stances.
        if (name == "walk") Assert.Equal(0, airborne);
        else Assert.InRange(airborne, 1, samples_per_cycle);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void TestArmsSwingAgainstTheLegs(string name)
    {
        var clip = ClipNamed(name);
        var skeleton = figure.Rig.Skeleton;
        int kneeR = skeleton.IndexOf("knee_r"), kneeL = skeleton.IndexOf("knee_l");
        int wristR = skeleton.IndexOf("wrist_r"), wristL = skeleton.IndexOf("wrist_l");
        var pose = new Pose(skeleton.Count);
        var frames = new Matrix4x4[skeleton.Count];
        float stride = 0f;
        for (int s = 0; s < samples_per_cycle; s++)
        {
            // One pose and one frame array serve the whole loop, which relies on Sample and
            // WorldFrames overwriting what the previous pass left there.
            clip.Sample(clip.Length * s / samples_per_cycle, pose);
            skeleton.WorldFrames(pose, frames);
            // The body faces −z: a smaller z is further forward.
            float legs = frames[kneeR].Translation.Z - frames[kneeL].Translation.Z;
            float arms = frames[wristR].Translation.Z - frames[wristL].Translation.Z;
            // Opposite signs mean that the arm and leg of one side move against each other: legs =
            // −2 puts the right knee in front, so arms must be positive, with the right wrist
            // behind. Near the crossover, within 0.5, the sign says little and is not tested.
            if (MathF.Abs(legs) > 0.5f) Assert.True(legs * arms < 0, $"sample {s}: legs {legs}, arms {arms}");
            stride = MathF.Max(stride, MathF.Abs(legs));
        }
        // The lower bound also keeps the loop from passing emptily: with a stride of at least 1.5,
        // one or more samples must have got past the 0.5 threshold above.
        Assert.InRange(stride, name == "walk" ? 1.5f : 2.5f, 8f);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void TestHandsSwingBesideTheBodyClearOfTrunkAndThighs(string name)
    {
        var clip = ClipNamed(name);
        var skeleton = figure.Rig.Skeleton;
        // These fields are in rest position, each tied to the joint that carries it. That joint's
        // skinning matrix is what relates the field to a pose.
        var solids = FigureBody.Parts(BodyLandmarks.Male, figure.Rig)
            .Where(p => p.Joint is FigureRig.PELVIS or FigureRig.SPINE or FigureRig.HIP_R or FigureRig.HIP_L).ToArray();
        var pose = new Pose(skeleton.Count);
        var frames = new Matrix4x4[skeleton.Count];
        var skinning = new Matrix4x4[skeleton.Count];
        float closest = float.MaxValue;
        for (int s = 0; s < 2 * samples_per_cycle; s++)
        {
            clip.Sample(clip.Length * s / (2 * samples_per_cycle), pose);
            skeleton.WorldFrames(pose, frames);
            // The world frames are copied because ToSkinning works in place and the wrist and
            // elbow heights below still need them.
            frames.CopyTo(skinning, 0);
            skeleton.ToSkinning(skinning);
            foreach (int wrist in new[] { FigureRig.WRIST_R, FigureRig.WRIST_L })
            {
                var restWrist = skeleton.RestPositions[wrist];
                var restTip = figure.Rig.SegmentEnds[wrist];
                // Three points stand for the hand: the wrist, the middle and the far end of its
                // segment.
                foreach (float along in new[] { 0f, 0.5f, 1f })
                {
                    // A point of the hand, posed, then carried back into each solid's rest frame to measure against it.
                    var hand = Vector3.Transform(Vector3.Lerp(restWrist, restTip, along), skinning[wrist]);
                    foreach (var solid in solids)
                    {
                        // The skinning matrix takes rest to posed, so its inverse takes the posed
                        // hand to where it would lie if the solid had not moved. Moving a point
                        // this way avoids rebuilding the solid's field for each sample.
                        Matrix4x4.Invert(skinning[solid.Joint], out var back);
                        closest = MathF.Min(closest, solid.Field.Distance(Vector3.Transform(hand, back)));
                    }
                }
                // Walking arms hang and swing; only the run lifts the forearm.
                if (name == "walk") Assert.True(frames[wrist].Translation.Y < frames[wrist - 1].Translation.Y, $"sample {s}: the wrist rises above the elbow");
            }
        }
        // Room for the hand's own half thickness and a clear gap, seen from any side.
        Assert.True(closest > 0.8f, $"{name}: a hand comes within {closest} of the trunk or a thigh");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void TestArmsAreNeverLiftedSideways(string name)
    {
        var clip = ClipNamed(name);
        var skeleton = figure.Rig.Skeleton;
        var pose = new Pose(skeleton.Count);
        var frames = new Matrix4x4[skeleton.Count];
        for (int s = 0; s < 2 * samples_per_cycle; s++)
        {
            clip.Sample(clip.Length * s / (2 * samples_per_cycle), pose);
            skeleton.WorldFrames(pose, frames);
            foreach (int shoulder in new[] { FigureRig.SHOULDER_R, FigureRig.SHOULDER_L })
            {
                var chest = frames[FigureRig.CHEST];
                // Outward is the chest's own x axis, pointed to the shoulder's side, so a turn or
                // lean of the trunk is not mistaken for a lifted arm. TransformNormal leaves out
                // the frame's translation, as a direction needs.
                var outward = Vector3.Normalize(Vector3.TransformNormal(new Vector3(FigureRig.SideOf(shoulder), 0, 0), chest));
                var top = frames[shoulder].Translation;
                // The two indices after a shoulder must be its elbow and wrist; another order of
                // joints would measure the wrong bones.
                foreach (int joint in new[] { shoulder + 1, shoulder + 2 })
                {
                    // The angle by which the elbow and wrist leave the sagittal plane through the shoulder.
                    var d = frames[joint].Translation - top;
                    // The outward share of the distance is the sine of the angle. For a joint 4
                    // units away and 1 unit outward, asin(0.25) is about 14.5°, within the limits;
                    // a negative angle leans in towards the trunk.
                    float sideways = MathF.Asin(Vector3.Dot(d, outward) / d.Length()) * 180f / MathF.PI;
                    Assert.True(sideways is > -5f and < 25f, $"{name} sample {s}: {skeleton.Bones[joint].Name} stands {sideways}° out");
                }
            }
        }
    }

    [Fact]
    public void TestRunHasTheLongerStrideAndHigherKnees()
    {
        // The body faces −z, so negating z makes the furthest forward point the maximum that Reach
        // returns.
        Assert.True(Reach(figure.Run, "ankle_r", p => -p.Z) > Reach(figure.Walk, "ankle_r", p => -p.Z) + 0.5f);
        Assert.True(Reach(figure.Run, "knee_r", p => p.Y) > Reach(figure.Walk, "knee_r", p => p.Y) + 0.5f);
    }

    [Fact]
    public void TestBuildIsDeterministic()
    {
        var again = AnimatedFigure.Build(BodyLandmarks.Male);
        Assert.Equal(figure.Skin.Rest.Positions, again.Skin.Rest.Positions);
        Assert.Equal(figure.Skin.Rest.Indices, again.Skin.Rest.Indices);
        Assert.Equal(figure.Skin.Weights, again.Skin.Weights);
        // Skinned poses the fixture's skin whichever clip it is given, so this line compares the
        // two run clips; the surfaces and weights are compared above.
        Assert.Equal(Skinned(figure.Run, 0.3f).Positions, Skinned(again.Run, 0.3f).Positions);
    }

    /// <summary>
    /// The rest surface's extent across at a named level. The trunk and head are measured behind the hanging arms,
    /// where no arm flesh lies; a limb on the right side alone, from its outermost point to its innermost.
    /// </summary>
    private float RestWidth(string level)
    {
        var body = BodyLandmarks.Male;
        var r = figure.Rig.Skeleton.RestPositions;
        // Each level gives a height, the joints whose flesh counts, and whether the arms hang
        // beside it. A null joint list means trunk or head, measured over both sides. The calf,
        // for example, is taken 32% of the way from knee to ankle.
        var (height, limb, besideArms) = level switch
        {
            "head" => (body["porion_r"].Y, (int[]?)null, false),
            "neck" => (body["hyoid_body"].Y, null, false),
            "chest" => (body["nipple_r"].Y, null, true),
            "waist" => (body["navel"].Y + 0.4f, null, true),
            "hips" => (body["greater_trochanter_lateral_r"].Y, null, true),
            "calf" => (Vector3.Lerp(r[FigureRig.KNEE_R], r[FigureRig.ANKLE_R], 0.32f).Y, new[] { FigureRig.KNEE_R }, false),
            "ankle" => (r[FigureRig.ANKLE_R].Y + 0.6f, new[] { FigureRig.KNEE_R, FigureRig.ANKLE_R }, false),
            "wrist" => (r[FigureRig.WRIST_R].Y + 0.15f, new[] { FigureRig.ELBOW_R, FigureRig.WRIST_R }, false),
            "palm" => (body["metacarpal_3_head_r"].Y + 0.2f, new[] { FigureRig.WRIST_R }, false),
            _ => throw new ArgumentException(level),
        };
        var arms = new[] { FigureRig.SHOULDER_R, FigureRig.ELBOW_R, FigureRig.WRIST_R, FigureRig.SHOULDER_L, FigureRig.ELBOW_L, FigureRig.WRIST_L };
        var positions = figure.Skin.Rest.Positions;
        var weights = figure.Skin.Weights;
        // Takes the vertices in a slice 0.16 thick around the height and keeps their x. Vertices
        // are assigned by their first bone alone, so a limb level near a joint lists the joints on
        // both sides of it.
        var xs = Enumerable.Range(0, positions.Length)
            .Where(i => MathF.Abs(positions[i].Y - height) < 0.08f)
            .Where(i => limb == null
                ? !arms.Contains(weights[i].Bone0) && (!besideArms || positions[i].Z > behind_arms)
                : limb.Contains(weights[i].Bone0) && positions[i].X < 0)
            .Select(i => positions[i].X).ToArray();
        // Trunk and head are taken as symmetric, so x from −1.5 to 1.4 gives 2 × 1.5 = 3. A limb
        // from −2.1 to −1.3 gives 0.8. An empty slice makes Max throw, so a level that misses the
        // surface fails the test.
        return limb == null ? 2f * xs.Max(MathF.Abs) : xs.Max() - xs.Min();
    }

    /// <summary>
    /// Any name but "walk" gives the run, so a clip added to Clips needs a case here too.
    /// </summary>
    private AnimationClip ClipNamed(string name) => name == "walk" ? figure.Walk : figure.Run;

    /// <summary>How far a joint gets in one direction during a clip (relative to the root's rest height).</summary>
    private float Reach(AnimationClip clip, string joint, Func<Vector3, float> along)
    {
        var skeleton = figure.Rig.Skeleton;
        int index = skeleton.IndexOf(joint);
        var pose = new Pose(skeleton.Count);
        var frames = new Matrix4x4[skeleton.Count];
        float best = float.MinValue;
        for (int s = 0; s < 4 * samples_per_cycle; s++)
        {
            clip.Sample(clip.Length * s / (4 * samples_per_cycle), pose);
            // Cleared after Sample has filled the pose and before WorldFrames reads it, so that
            // the bobbing of the whole body does not count as reach of the joint.
            pose.RootOffset = Vector3.Zero;
            skeleton.WorldFrames(pose, frames);
            best = MathF.Max(best, along(frames[index].Translation));
        }
        return best;
    }

    private Mesh Skinned(AnimationClip clip, float time)
    {
        var skeleton = figure.Rig.Skeleton;
        var pose = new Pose(skeleton.Count);
        clip.Sample(time, pose);
        var frames = new Matrix4x4[skeleton.Count];
        skeleton.WorldFrames(pose, frames);
        skeleton.ToSkinning(frames);
        var rest = figure.Skin.Rest;
        var positions = new Vector3[rest.Positions.Length];
        var normals = new Vector3[positions.Length];
        figure.Skin.Skin(frames, positions, normals);
        // Texture coordinates and indices come straight from the rest surface, since posing moves
        // vertices but leaves their order and triangles alone.
        return new Mesh("skinned", positions, normals, rest.TexCoords, rest.Indices);
    }
}
