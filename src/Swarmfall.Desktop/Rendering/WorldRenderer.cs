using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Desktop.Ui;
using Swarmfall.Platform;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Draws the loaded world through its main camera: every look (instanced, nearest first, round shapes
/// small on screen with a coarser mesh), the tiled floors around them, soft shadow discs, then the
/// see-through looks (marks on the floor, fields) blended over them, the particles of playing
/// bursts, and last the looks kept in sight, over whatever covers them; then, over the world, a
/// red vignette for a blow the player took, a ring round the player when the outline is chosen,
/// and a pointer at the screen's edge towards a boss out of view. Looks, shadows and particles
/// wholly out of view are left out. Meshes are built once; per frame only reused buffers fill.
/// Game space is mirrored into raylib's right-handed space as <see cref="RenderSpace"/> describes.
/// </summary>
public sealed class WorldRenderer : IDisposable, IHudLayer
{
    public static readonly Color Background = new(26, 28, 36, 255);

    private const float ShadowLift = 0.02f;
    private const float ShadowFadeHeight = 5f;
    private const float ShadowStrength = 0.55f;

    // Round shapes narrower than this on screen (radius in pixels) take their coarse mesh: its
    // facets stay within about a pixel and a half of the round outline.
    private const float CoarseBelowRadiusPixels = 30f;

    // Narrower still (gems, far enemies, a hat's band), the tiny mesh: an outline this small shows
    // no corners, and every vertex saved is paid for hundreds of times a frame.
    private const float TinyBelowRadiusPixels = 16f;

    // A software renderer bins triangles on this thread and fills pixels on its workers only once
    // the commands are flushed; flushing every so many triangles lets both run at once. The count
    // runs across the shapes' batches: each hand-over costs the workers a pass over the whole
    // frame, so one after every small batch costs more than it wins.
    private const int TrianglesPerFlush = 15_000;

    // Particle chips one plain draw holds; a frame with more draws them in several.
    private const int ParticleCapacity = 2048;

    private const int StackingGroup = 0;
    private const int MarkGroup = 1;
    private const int OtherGroup = 2;
    private const int SolidGroup = 3;
    private const int Groups = 4;

    private readonly Mesh[] meshes;
    private readonly Mesh[] coarseMeshes;
    private readonly Mesh[] tinyMeshes;

    // Each unit shape's reach from its centre along its axes, and a particle chip's.
    private readonly Vector3[] halfExtents;
    private readonly Vector3 chipHalfExtents;
    // Per group of looks (see the group numbers) and shape: those small and tiny on screen.
    private readonly InstanceBatch[][] smallOnes;
    private readonly InstanceBatch[][] tinyOnes;
    private readonly Mesh chip;
    private readonly Mesh square;
    private readonly Mesh tracedSquare;
    private readonly ReplicatedInstances tracedCapsules;
    private readonly ReplicatedInstances tracedSpheres;
    private readonly ReplicatedInstances particleChips;
    private readonly bool flushes;
    private readonly bool tracesRoundShapes;
    private readonly LitMaterials materials;
    private readonly SceneCollector scene = new();
    private readonly FloorDiscs shadows = new(4 * SceneCollector.SolidCapacity);
    private readonly CameraShake shake = new();
    private readonly HurtFeedback hurt = new();
    private readonly EdgeVignette vignette = new();
    private readonly BossPointer bossPointer = new();
    private Camera3D camera;
    private SightVolume sight;

    // Where the looks kept in sight have their depth cleared, in screen pixels; null for everywhere.
    private (int X, int Y, int Width, int Height)? inSightClear;

    // Pixels one world unit spans at a depth of one, for this frame's camera and window.
    private float pixelsPerUnitAtOne;

    // The top of the highest floor this frame, where shadows fall; −∞ with no floor.
    private float groundHeight;
    private int trianglesSinceFlush;

    /// <param name="softwareRenderer">
    /// The renderer rasterises on worker threads (see <see cref="GraphicsDevice.IsSoftware"/>) and
    /// sets up every triangle on the drawing thread: hand it each few thousand triangles as they are
    /// issued, so both run at once.
    /// </param>
    /// <param name="traceRoundShapes">
    /// Trace the capsules and spheres through a square facing the eye (<see cref="TracedShapeSources"/>)
    /// instead of issuing their many triangles: what pays on a software renderer. A graphics card
    /// draws the meshes, whose edges its multisampling smooths. Looks kept in sight keep their meshes.
    /// </param>
    public WorldRenderer(bool softwareRenderer = false, bool? traceRoundShapes = null)
    {
        flushes = softwareRenderer;
        tracesRoundShapes = traceRoundShapes ?? softwareRenderer;
        var shapes = Enum.GetValues<LookShape>();
        meshes = new Mesh[shapes.Length];
        coarseMeshes = new Mesh[shapes.Length];
        tinyMeshes = new Mesh[shapes.Length];
        halfExtents = new Vector3[shapes.Length];
        smallOnes = new InstanceBatch[Groups][];
        tinyOnes = new InstanceBatch[Groups][];
        for (var group = 0; group < Groups; group++)
        {
            var capacity = group == SolidGroup ? SceneCollector.SolidCapacity : 256;
            smallOnes[group] = [.. shapes.Select(_ => new InstanceBatch(capacity))];
            tinyOnes[group] = [.. shapes.Select(_ => new InstanceBatch(capacity))];
        }

        foreach (var shape in shapes)
        {
            if (shape != LookShape.TiledFloor)
            {
                var builder = new MeshBuilder();
                ShapeGeometry.Build(shape, builder);
                builder.MergeSamePoints();
                meshes[(int)shape] = builder.Upload();
                halfExtents[(int)shape] = HalfExtents(meshes[(int)shape]);
                var coarse = new MeshBuilder();
                ShapeGeometry.BuildCoarse(shape, coarse);
                coarse.MergeSamePoints();
                coarseMeshes[(int)shape] = coarse.Upload();
                var tiny = new MeshBuilder();
                ShapeGeometry.BuildTiny(shape, tiny);
                tiny.MergeSamePoints();
                tinyMeshes[(int)shape] = tiny.Upload();
            }
        }

        var squareBuilder = new MeshBuilder();
        ShapeGeometry.BuildFlatSquare(squareBuilder);
        square = squareBuilder.Upload();
        var facingSquare = new MeshBuilder();
        ShapeGeometry.BuildFacingSquare(facingSquare);
        tracedSquare = facingSquare.Upload();
        var chipBuilder = new MeshBuilder();
        ShapeGeometry.BuildChip(chipBuilder);
        chip = chipBuilder.Upload();
        chipHalfExtents = HalfExtents(chip);
        materials = new LitMaterials(new Vector3(Background.R, Background.G, Background.B) / 255f);
        tracedCapsules = new ReplicatedInstances(tracedSquare, materials.TracedCapsule, SceneCollector.SolidCapacity);
        tracedSpheres = new ReplicatedInstances(tracedSquare, materials.TracedSphere, SceneCollector.SolidCapacity);
        particleChips = new ReplicatedInstances(chip, materials.Lit, ParticleCapacity);
    }

    /// <summary>How the looks are coloured and whether the player is outlined.</summary>
    public LookStyle Style { get; set; }

    /// <summary>Where the drawing's parts are timed, when they are.</summary>
    public PartTimes Parts { get; set; } = new(PartTiming.Off);

    /// <summary>True when the latest frame had a main camera to draw through.</summary>
    public bool HasCamera { get; private set; }

    /// <summary>The camera of the latest frame, in render space (valid when <see cref="HasCamera"/>).</summary>
    public ref readonly Camera3D Camera => ref camera;

    /// <summary>
    /// Gathers what the world shows this frame, reading the world and nothing of the screen: call
    /// after the frame's game step, before <see cref="Draw"/>. It may run while the frame before is
    /// still being filled in.
    /// </summary>
    public void Prepare(Engine engine, float realSeconds)
    {
        scene.Style = Style;
        scene.Collect(engine.World, engine.Clock.Time, engine.StepFraction);
        hurt.Update(scene.PlayerHealth, realSeconds, Style.ReducedFlashing, shake);
        shake.Update(realSeconds);
        HasCamera = scene.CameraEntity is not null && scene.Camera is not null;
        if (scene.CameraEntity is not { } cameraEntity || scene.Camera is not { } view)
        {
            return;
        }

        camera = MakeCamera(scene.CameraPosition, cameraEntity.Forward, cameraEntity.Up, cameraEntity.Right, view);
        pixelsPerUnitAtOne = Raylib.GetScreenHeight() / (2f * MathF.Tan(view.FieldOfViewDegrees * MathF.PI / 360f));
        sight = new SightVolume(camera.Position, camera.Target, camera.Up, camera.FovY, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        scene.Particles.KeepInSight(sight, chipHalfExtents);
        var forward = EyeBasis.Looking(camera.Position, camera.Target, camera.Up).Forward;
        for (var group = 0; group < Groups; group++)
        {
            Arrange(group, forward);
        }

        inSightClear = InSightArea();
        groundHeight = float.NegativeInfinity;
        for (var i = 0; i < scene.Floors.Count; i++)
        {
            groundHeight = MathF.Max(groundHeight, scene.Floors[i].TopHeight);
        }

        PlaceShadows();
    }

    /// <summary>Draws the world <see cref="Prepare"/> gathered; call between BeginDrawing and the frame's end, before the UI.</summary>
    public void Draw()
    {
        if (!HasCamera)
        {
            return;
        }

        materials.SetViewPosition(camera.Position);
        GlDriver.ClearStencil();
        Raylib.BeginMode3D(camera);
        trianglesSinceFlush = 0;

        // Opaque shapes first and nearest first, then the floor around them: the depth test turns
        // away what they hide before it is shaded. Shapes small on screen take the coarse mesh;
        // traced ones are as cheap at any size.
        for (var shape = 0; shape < meshes.Length; shape++)
        {
            if (shape != (int)LookShape.TiledFloor)
            {
                var batch = scene.BatchOf((LookShape)shape);
                if (TracedDraw(shape) is { } traced)
                {
                    DrawOpaque(batch, traced);
                    continue;
                }

                var solidMaterial = HasFlatFaces(shape) ? materials.CornerLit : materials.Lit;
                DrawOpaque(batch, meshes[shape], solidMaterial);
                DrawOpaque(smallOnes[SolidGroup][shape], coarseMeshes[shape], solidMaterial);
                DrawOpaque(tinyOnes[SolidGroup][shape], tinyMeshes[shape], solidMaterial);
            }
        }

        Parts.End(FramePart.Solid);
        for (var i = 0; i < scene.Floors.Count; i++)
        {
            var floor = scene.Floors[i];
            materials.SetFloor(floor);
            Raylib.DrawMesh(square, materials.Floor, RenderSpace.ToRaylib(floor.RenderModel));
        }

        Flush();
        Parts.End(FramePart.Floor);

        // Discs blend over the floor without writing depth, so overlapping ones never fight; the
        // shapes already drawn hide them where they stand in front.
        Rlgl.DisableDepthMask();
        shadows.Draw(materials.Shadow);
        Rlgl.EnableDepthMask();
        Parts.End(FramePart.Shadows);

        // See-through looks blend over what is behind them, lit at their corners: their pixels are
        // many and soft, and a highlight between corners would not show. The standing fields write
        // no depth, so where two overlap both tints read. The other marks follow nearest first, so a
        // cluster of blasts tints the floor once instead of piling up into an opaque cover: marks of
        // one shape through the stencil, marks of different shapes through a strict depth test.
        Rlgl.DisableDepthMask();
        DrawSeeThrough(StackingGroup);
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Parts.End(FramePart.Fields);
        GlDriver.StrictDepth(true);
        DrawSeeThrough(MarkGroup);
        GlDriver.StopCoveringOnce();
        GlDriver.StrictDepth(false);
        Parts.End(FramePart.Marks);

        // The rest and the fading particles write no depth either, so overlapping ones never cut
        // holes in each other.
        Rlgl.DisableDepthMask();
        DrawSeeThrough(OtherGroup);
        Parts.End(FramePart.SeeThrough);

        Rlgl.DisableBackfaceCulling();
        particleChips.Draw(scene.Particles, 0, scene.Particles.Count);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Parts.End(FramePart.Particles);
        DrawInSight();
        Parts.End(FramePart.InSight);

        Raylib.EndMode3D();
        vignette.Draw(hurt.VignetteOpacity, Style.Vision);
        if (Style.PlayerOutline && scene.PlayerPosition is { } player)
        {
            PlayerOutline.Draw(camera, RenderSpace.ToRender(player));
        }
    }

    /// <summary>The arrow to a boss out of view: over the HUD's slots and bars at the screen's edge, under the cards and panels.</summary>
    public void DrawOverHud()
    {
        if (HasCamera && scene.BossPosition is { } boss)
        {
            bossPointer.Draw(camera, RenderSpace.ToRender(boss), Style.Vision);
        }
    }

    public void Dispose()
    {
        foreach (var shape in Enum.GetValues<LookShape>())
        {
            if (shape != LookShape.TiledFloor)
            {
                Raylib.UnloadMesh(meshes[(int)shape]);
                Raylib.UnloadMesh(coarseMeshes[(int)shape]);
                Raylib.UnloadMesh(tinyMeshes[(int)shape]);
            }
        }

        Raylib.UnloadMesh(square);
        Raylib.UnloadMesh(chip);
        shadows.Dispose();
        Raylib.UnloadMesh(tracedSquare);
        tracedCapsules.Dispose();
        tracedSpheres.Dispose();
        particleChips.Dispose();
        materials.Dispose();
        vignette.Dispose();
    }

    /// <summary>Draws one see-through group's batch per shape: the stacking marks, the other marks or the rest.</summary>
    private void DrawSeeThrough(int group)
    {
        for (var shape = 0; shape < meshes.Length; shape++)
        {
            if (shape == (int)LookShape.TiledFloor)
            {
                continue;
            }

            var batch = GroupBatch(group, shape);
            if (TracedDraw(shape) is { } traced)
            {
                traced.Draw(batch, 0, batch.Count);
                continue;
            }

            if (group == MarkGroup)
            {
                // Marks of one shape tint a pixel once however many overlap there; the depth alone
                // let level marks through in stripes where their triangles' depths differ by a hair.
                // Shapes past the eighth would share a stencil bit, and so tint once together.
                GlDriver.CoverOnce(shape % 8);
            }

            batch.Draw(meshes[shape], materials.CornerLit);
            smallOnes[group][shape].Draw(coarseMeshes[shape], materials.CornerLit);
            tinyOnes[group][shape].Draw(tinyMeshes[shape], materials.CornerLit);
        }
    }

    /// <summary>
    /// Orders one group's batches for drawing and moves their shapes small on screen into the
    /// group's small and tiny batches. The solid shapes and the marks go nearest first; the rest
    /// keep their order (a sort would swap two fields at one depth from frame to frame, and their
    /// overlap would flicker) and only have their depths noted, to find the small ones.
    /// </summary>
    private void Arrange(int group, Vector3 forward)
    {
        for (var shape = 0; shape < meshes.Length; shape++)
        {
            if (shape == (int)LookShape.TiledFloor)
            {
                continue;
            }

            var batch = GroupBatch(group, shape);
            batch.KeepInSight(sight, halfExtents[shape]);
            if (group is SolidGroup or MarkGroup)
            {
                batch.SortFrontToBack(camera.Position, forward);
            }
            else
            {
                batch.NoteDepths(camera.Position, forward);
            }

            var small = smallOnes[group][shape];
            var tiny = tinyOnes[group][shape];
            small.Clear();
            tiny.Clear();
            if (TracedDraw(shape) is null && HasCoarseMesh(shape))
            {
                batch.MoveSmallInto(small, pixelsPerUnitAtOne, CoarseBelowRadiusPixels);
                small.MoveSmallInto(tiny, pixelsPerUnitAtOne, TinyBelowRadiusPixels);
            }
        }
    }

    private InstanceBatch GroupBatch(int group, int shape) => group switch
    {
        SolidGroup => scene.BatchOf((LookShape)shape),
        StackingGroup => scene.StackingMarksOf((LookShape)shape),
        MarkGroup => scene.MarksOf((LookShape)shape),
        _ => scene.SeeThroughOf((LookShape)shape),
    };

    /// <summary>
    /// The looks kept in sight, over everything drawn so far: with the depth cleared where they can
    /// fall they still hide their own far sides. Where the depth cannot be cleared they are drawn
    /// without the test.
    /// </summary>
    private void DrawInSight()
    {
        var any = false;
        for (var shape = 0; shape < meshes.Length && !any; shape++)
        {
            any = shape != (int)LookShape.TiledFloor && scene.InSightOf((LookShape)shape).Count > 0;
        }

        if (!any)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var cleared = ClearInSightDepth();
        if (!cleared)
        {
            Rlgl.DisableDepthTest();
        }

        for (var shape = 0; shape < meshes.Length; shape++)
        {
            if (shape != (int)LookShape.TiledFloor)
            {
                scene.InSightOf((LookShape)shape).Draw(meshes[shape], materials.Lit);
            }
        }

        if (!cleared)
        {
            Rlgl.EnableDepthTest();
        }
    }

    /// <summary>The part of the screen the looks kept in sight can cover (see <see cref="DepthClearArea"/>).</summary>
    private (int X, int Y, int Width, int Height)? InSightArea()
    {
        var area = new DepthClearArea(camera.Position, camera.Target, camera.Up, pixelsPerUnitAtOne, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        for (var shape = 0; shape < meshes.Length; shape++)
        {
            if (shape == (int)LookShape.TiledFloor)
            {
                continue;
            }

            var batch = scene.InSightOf((LookShape)shape);
            for (var i = 0; i < batch.Count; i++)
            {
                area.Include(batch.CentreOf(i), batch.ReachOf(i, halfExtents[shape]));
            }
        }

        return area.Pixels();
    }

    /// <summary>Clears the depth where the looks kept in sight can fall; false when it cannot be cleared.</summary>
    private bool ClearInSightDepth()
    {
        if (inSightClear is not { } area)
        {
            return GlDriver.ClearDepth();
        }

        if (area.Width == 0)
        {
            return true;
        }

        // The scissor counts the framebuffer's pixels up from its bottom left.
        var scaleX = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        var scaleY = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        var bottomUp = Raylib.GetScreenHeight() - area.Y - area.Height;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(
            (int)MathF.Floor(area.X * scaleX),
            (int)MathF.Floor(bottomUp * scaleY),
            (int)MathF.Ceiling(area.Width * scaleX) + 1,
            (int)MathF.Ceiling(area.Height * scaleY) + 1);
        var cleared = GlDriver.ClearDepth();
        Rlgl.DisableScissorTest();
        return cleared;
    }

    /// <summary>How a shape is traced through squares facing the eye, or null when it is drawn as a mesh.</summary>
    private ReplicatedInstances? TracedDraw(int shape) => !tracesRoundShapes ? null : shape switch
    {
        (int)LookShape.Capsule => tracedCapsules,
        (int)LookShape.Sphere => tracedSpheres,
        _ => null,
    };

    /// <summary>
    /// Every face of a box or a crystal is flat, so lighting its corners lights it as lighting its
    /// pixels does; round shapes keep their light per pixel.
    /// </summary>
    private static bool HasFlatFaces(int shape) => shape is (int)LookShape.Box or (int)LookShape.Crystal;

    /// <summary>A box or a flat ring has no triangles to spare; the round shapes do.</summary>
    private static bool HasCoarseMesh(int shape) => shape is not ((int)LookShape.Box or (int)LookShape.Ring or (int)LookShape.TiledFloor);

    /// <summary>Draws a batch of opaque shapes as instances of a mesh, handing the driver what is issued every so many triangles.</summary>
    private void DrawOpaque(InstanceBatch batch, Mesh mesh, Material material)
    {
        var chunk = ChunkOf(batch, mesh.TriangleCount);
        for (var start = 0; start < batch.Count; start += chunk)
        {
            batch.Draw(mesh, material, start, chunk);
            Issued(Math.Min(chunk, batch.Count - start) * mesh.TriangleCount);
        }
    }

    /// <summary>Draws a batch of opaque shapes through the copies that trace them, handing the driver what is issued as above.</summary>
    private void DrawOpaque(InstanceBatch batch, ReplicatedInstances traced)
    {
        var chunk = ChunkOf(batch, traced.TrianglesEach);
        for (var start = 0; start < batch.Count; start += chunk)
        {
            traced.Draw(batch, start, chunk);
            Issued(Math.Min(chunk, batch.Count - start) * traced.TrianglesEach);
        }
    }

    /// <summary>How many of a batch to draw at a time: all of it unless the driver is handed work as it is issued.</summary>
    private int ChunkOf(InstanceBatch batch, int trianglesEach) =>
        flushes ? Math.Max(1, TrianglesPerFlush / Math.Max(1, trianglesEach)) : Math.Max(1, batch.Count);

    /// <summary>Counts triangles issued, handing them to the driver once there are enough.</summary>
    private void Issued(int triangles)
    {
        if (!flushes)
        {
            return;
        }

        trianglesSinceFlush += triangles;
        if (trianglesSinceFlush >= TrianglesPerFlush)
        {
            Flush();
        }
    }

    private void Flush()
    {
        trianglesSinceFlush = 0;
        if (flushes)
        {
            GlDriver.FlushCommands();
        }
    }

    /// <summary>How far a mesh's corners reach from its centre along each axis.</summary>
    private static Vector3 HalfExtents(Mesh mesh)
    {
        var reach = Vector3.Zero;
        foreach (var corner in mesh.VerticesAs<Vector3>())
        {
            reach = Vector3.Max(reach, Vector3.Abs(corner));
        }

        return reach;
    }

    private Camera3D MakeCamera(Vector3 position, Vector3 forward, Vector3 up, Vector3 right, CameraView view)
    {
        var shaken = position + (right * shake.Offset.X) + (up * shake.Offset.Y);
        var eye = RenderSpace.ToRender(shaken);
        return new Camera3D(
            eye,
            eye + RenderSpace.ToRender(forward),
            RenderSpace.ToRender(up),
            view.FieldOfViewDegrees,
            CameraProjection.Perspective);
    }

    /// <summary>Places this frame's shadow discs on the highest floor, none without a floor.</summary>
    private void PlaceShadows()
    {
        shadows.Clear();
        if (float.IsNegativeInfinity(groundHeight))
        {
            return;
        }

        for (var i = 0; i < scene.ShadowCasters.Count; i++)
        {
            var caster = scene.ShadowCasters[i];

            // A shape sunk wholly below the floor (the nova's rocks between pulses) casts nothing.
            var top = (2f * caster.Centre.Y) - caster.Bottom;
            if (top < groundHeight)
            {
                continue;
            }

            var height = caster.Bottom - groundHeight;
            var strength = ShadowStrength * Math.Clamp(1f - (height / ShadowFadeHeight), 0f, 1f);
            if (strength <= 0.01f || caster.Radius <= 0f)
            {
                continue;
            }

            var centre = RenderSpace.ToRender(new Vector3(caster.Centre.X, groundHeight + ShadowLift, caster.Centre.Z));
            var diameter = caster.Radius * 3.2f;
            // A disc is drawn as a square of its diameter: half its diagonal reaches every corner.
            if (!sight.Touches(centre, diameter * MathF.Sqrt(0.5f)))
            {
                continue;
            }

            if (!shadows.Add(centre, diameter, strength))
            {
                return;
            }
        }
    }
}
