/*
 * Draws a SceneView with one call to Render. Classify culls the items and sorts their indices into
 * three lists, WriteInstances packs the matrices and tints of those lists into one array,
 * UploadInstances and WriteFrame send the array and the frame's uniforms, and DrawRuns turns each
 * list into instanced draws. The lists must stay unchanged from packing to drawing, because a
 * place in a list is also the instance's place in the buffer. Programs and GpuMesh objects are
 * made on first use and cached, and meshes left idle are released after drawing.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Fandrel.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// The 3D pass: a sun shadow map, the sky, opaque meshes grouped into instanced draws, then see-through meshes from
/// far to near. Meshes outside the view are culled by their bounds.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>The shadow map's side, in texels.</summary>
    const int ShadowMapSize = 1024;
    /// <summary>How far behind the shadowed area casters may stand, as a multiple of its radius.</summary>
    const float ShadowDepthReach = 3f;
    /// <summary>
    /// Two 16-float matrices and nine groups of four floats: 32 + 36 = 68. WriteFrame's offsets
    /// have to stay within it.
    /// </summary>
    const int FrameFloats = 68;

    readonly GL gl;
    readonly TextureCache textures;
    readonly Dictionary<(ShaderKind, bool, bool), ShaderProgram> programs = [];
    readonly ShaderProgram depth, sky;
    readonly uint frameUbo, instanceVbo, shadowFbo, shadowTexture, emptyVao;
    /// <summary>
    /// Keyed by reference, so two mesh objects never share buffers, whatever equality they define.
    /// </summary>
    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// These numbers serve only to give materials and meshes an order, so that equal ones end up
    /// side by side when sorted.
    /// </summary>
    readonly Dictionary<Material, int> materialIds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Mesh, int> meshIds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Indices into the view's Items, not the items themselves. An opaque item can be in both the
    /// first and the last list.
    /// </summary>
    readonly List<int> opaque = [], transparent = [], casters = [];
    readonly List<Mesh> releasable = [];
    readonly float[] frameData = new float[FrameFloats];
    float[] instances = new float[GpuMesh.InstanceFloats * 1024];
    /// <summary>
    /// Squared distance from the eye, indexed by item. Only items that pass the camera test get a
    /// fresh value, so nothing else may read it.
    /// </summary>
    float[] distances = [];
    /// <summary>
    /// Kept as fields so that sorting does not create new delegates each frame.
    /// </summary>
    readonly Comparison<int> byState, byMesh, farToNear;
    int instanceCapacityBytes;
    int frame;

    public SceneRenderer(GL gl, TextureCache textures)
    {
        this.gl = gl;
        this.textures = textures;
        byState = ByState;
        byMesh = ByMesh;
        farToNear = FarToNear;
        depth = new ShaderProgram(gl, "depth.vert", "depth.frag");
        sky = new ShaderProgram(gl, "sky.vert", "sky.frag");
        emptyVao = gl.GenVertexArray();

        frameUbo = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.UniformBuffer, frameUbo);
        gl.BufferData(BufferTargetARB.UniformBuffer, FrameFloats * 4, null, BufferUsageARB.DynamicDraw);
        // The binding point keeps this buffer, so WriteFrame only has to replace its contents.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderProgram.FrameBinding, frameUbo);

        instanceVbo = gl.GenBuffer();

        shadowTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, ShadowMapSize, ShadowMapSize, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        // Sampling returns the result of comparing a reference depth with the stored one, not the
        // depth itself, so the shaders need a shadow sampler.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        shadowFbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, shadowTexture, 0);
        // The framebuffer has a depth attachment and no colour, so colour drawing and reading are
        // switched off.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Draws <paramref name="view"/> into the bound framebuffer, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Render(SceneView view, uint target, int width, int height, RenderStats stats)
    {
        frame++;
        var env = view.Environment;
        var viewProj = Projection.ViewProjection(view, width / (float)height);
        var forward = Vector3.Transform(Vector3.UnitZ, view.CameraRotation);
        bool shadows = env.Shadows;
        var lightViewProj = shadows ? ShadowMatrix(view.CameraPosition, forward, env) : Matrix4x4.Identity;

        // These steps depend on each other: Classify fills the lists, WriteInstances sets the
        // offsets the passes use, and the upload must be done before the first draw.
        Classify(view, viewProj, lightViewProj, shadows);
        int bytes = WriteInstances(view);
        UploadInstances(bytes);
        WriteFrame(view, viewProj, lightViewProj, shadows);

        int calls = 0;
        long triangles = 0;
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Blend);

        if (shadows && casters.Count > 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFbo);
            gl.Viewport(0, 0, ShadowMapSize, ShadowMapSize);
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            gl.Disable(EnableCap.CullFace);
            gl.Enable(EnableCap.PolygonOffsetFill);
            // Pushes the stored depths slightly away from the light, so that a lit surface does
            // not shadow itself through rounding.
            gl.PolygonOffset(2f, 4f);
            depth.Use();
            DrawRuns(view, casters, casterOffset, byMaterial: false, ref calls, ref triangles, shadowPass: true);
            gl.Disable(EnableCap.PolygonOffsetFill);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // Clearing depth obeys the depth mask, and the last material of the previous frame may
        // have turned it off.
        gl.DepthMask(true);
        var clear = env.BackgroundColor;
        gl.ClearColor(clear.R, clear.G, clear.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // The shadow map stays on unit 1 for the whole pass. Unit 0 is made active again because
        // Apply binds its texture to whichever unit is active.
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        gl.ActiveTexture(TextureUnit.Texture0);

        DrawRuns(view, opaque, 0, byMaterial: true, ref calls, ref triangles);
        if (env.SkyBackground)
        {
            // The last opaque material decides depth writes and culling, so the sky sets its own
            // state instead of relying on what DrawRuns left.
            gl.Enable(EnableCap.DepthTest);
            gl.DepthFunc(DepthFunction.Lequal);
            gl.DepthMask(false);
            gl.Disable(EnableCap.CullFace);
            sky.Use();
            Matrix4x4.Invert(viewProj, out var inverse);
            sky.Set("uInverseViewProj", inverse);
            // The sky triangle takes no vertex attributes, but a draw still needs a vertex array
            // bound.
            gl.BindVertexArray(emptyVao);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            calls++;
            gl.DepthMask(true);
        }
        if (transparent.Count > 0)
        {
            gl.Enable(EnableCap.Blend);
            gl.DepthMask(false);
            DrawRuns(view, transparent, transparentOffset, byMaterial: true, ref calls, ref triangles);
            gl.DepthMask(true);
            gl.Disable(EnableCap.Blend);
        }
        gl.BindVertexArray(0);
        // Added, not assigned, so several views drawn before the counters are cleared are summed.
        stats.DrawCalls += calls;
        stats.Triangles += triangles;
        ReleaseUnused();
    }

    /// <summary>
    /// Byte positions in the instance buffer where each list begins, set by WriteInstances; the
    /// opaque list begins at 0.
    /// </summary>
    int casterOffset, transparentOffset;

    void Classify(SceneView view, in Matrix4x4 viewProj, in Matrix4x4 lightViewProj, bool shadows)
    {
        opaque.Clear();
        transparent.Clear();
        casters.Clear();
        var items = CollectionsMarshal.AsSpan(view.Items);
        if (distances.Length < items.Length)
            distances = new float[Math.Max(items.Length, distances.Length * 2)];
        Span<Vector4> planes = stackalloc Vector4[6];
        Span<Vector4> lightPlanes = stackalloc Vector4[6];
        FrustumPlanes(viewProj, planes);
        FrustumPlanes(lightViewProj, lightPlanes);
        var eye = view.CameraPosition;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (it.Mesh.VertexCount == 0 || it.Mesh.Indices.Length == 0)
                continue;
            // One world-space box serves both tests. The light test comes before the camera test,
            // so an item out of sight can still throw its shadow into view.
            var bounds = it.Mesh.Bounds.Transformed(it.World);
            // A dissolving surface would cast the shadow of its missing parts, so it casts none.
            if (shadows && it.CastsShadows && it.Material.Blend == BlendMode.Opaque && it.Material.Shader != ShaderKind.Dissolve
                && it.Caster.Indices.Length > 0 && Inside(lightPlanes, bounds))
                casters.Add(i);
            if (!Inside(planes, bounds))
                continue;
            // The squared distance sorts the same way as the distance and saves a square root.
            distances[i] = Vector3.DistanceSquared(bounds.Center, eye);
            if (it.Material.Blend == BlendMode.Opaque)
                opaque.Add(i);
            else
                transparent.Add(i);
        }
        // The comparers receive only indices and look the items up here, so this must be set
        // before sorting. It is cleared afterwards to keep no hold on the view's list.
        sorting = view.Items;
        opaque.Sort(byState);
        casters.Sort(byMesh);
        transparent.Sort(farToNear);
        sorting = null;
    }

    List<DrawItem>? sorting;

    int ByState(int a, int b)
    {
        var x = sorting![a];
        var y = sorting[b];
        int c = Rank(x.Material.Shader).CompareTo(Rank(y.Material.Shader));
        if (c == 0)
            c = MaterialId(x.Material).CompareTo(MaterialId(y.Material));
        if (c == 0)
            c = MeshId(x.Mesh).CompareTo(MeshId(y.Mesh));
        // One instanced draw fills its instances in order: nearest first, a crowd's rear coins fail the depth test.
        if (c == 0)
            c = distances[a].CompareTo(distances[b]);
        // List.Sort is not stable; the item index settles ties so that equal items keep the same
        // order from frame to frame.
        return c != 0 ? c : a.CompareTo(b);
    }

    /// <summary>
    /// The depth pass uses one program for everything, so casters are grouped by mesh alone and
    /// items of different materials can share a draw.
    /// </summary>
    int ByMesh(int a, int b)
    {
        int c = MeshId(sorting![a].Caster).CompareTo(MeshId(sorting[b].Caster));
        return c != 0 ? c : a.CompareTo(b);
    }

    /// <summary>
    /// Blending depends on order, so distance comes before grouping, and only neighbours that
    /// happen to share mesh and material are merged. At exactly equal distances the lower SortOrder
    /// is drawn first.
    /// </summary>
    int FarToNear(int a, int b)
    {
        int c = distances[b].CompareTo(distances[a]);
        if (c == 0)
            c = sorting![a].Material.SortOrder.CompareTo(sorting[b].Material.SortOrder);
        return c != 0 ? c : a.CompareTo(b);
    }

    /// <summary>
    /// Opaque drawing order: what usually stands nearest first (coins, then the lit world), the wide sea and the sky
    /// dome last, so that hidden pixels fail the depth test before they are shaded; the instances of one mesh from
    /// near to far.
    /// </summary>
    static int Rank(ShaderKind k) => k switch
    {
        ShaderKind.Coin => 0,
        ShaderKind.Lit => 1,
        ShaderKind.Unlit => 2,
        ShaderKind.Water => 4,
        ShaderKind.Sky => 5,
        _ => 3,
    };

    int MaterialId(Material m)
    {
        // The count is read before the new entry goes in, so the first material gets 0, the next
        // 1.
        if (!materialIds.TryGetValue(m, out int id))
            materialIds[m] = id = materialIds.Count;
        return id;
    }

    int MeshId(Mesh m)
    {
        if (!meshIds.TryGetValue(m, out int id))
            meshIds[m] = id = meshIds.Count;
        return id;
    }

    /// <summary>
    /// Packs the opaque list, then casters, then transparent, and returns the bytes used. With 10
    /// opaque items and 4 casters, casterOffset is 800 and transparentOffset 1120.
    /// </summary>
    int WriteInstances(SceneView view)
    {
        int need = (opaque.Count + casters.Count + transparent.Count) * GpuMesh.InstanceFloats;
        // The old contents need not be copied when the array grows, since the whole of the used
        // part is rewritten each frame.
        if (instances.Length < need)
            instances = new float[Math.Max(need, instances.Length * 2)];
        int at = 0;
        Write(view, opaque, ref at);
        casterOffset = at * 4;
        Write(view, casters, ref at);
        transparentOffset = at * 4;
        Write(view, transparent, ref at);
        return at * 4;
    }

    void Write(SceneView view, List<int> order, ref int at)
    {
        var items = CollectionsMarshal.AsSpan(view.Items);
        foreach (int i in order)
        {
            ref readonly var it = ref items[i];
            var m = it.World;
            // The matrix is copied in memory order, M11 to M44, so attributes 4 to 7 each receive
            // one row and the tint lands in attribute 8.
            MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in m)).CopyTo(instances.AsSpan(at));
            instances[at + 16] = it.Tint.R;
            instances[at + 17] = it.Tint.G;
            instances[at + 18] = it.Tint.B;
            instances[at + 19] = it.Tint.A;
            at += GpuMesh.InstanceFloats;
        }
    }

    /// <summary>
    /// Giving the buffer new storage each frame, even at the same size, lets the driver avoid
    /// waiting for draws that still read the old one. Capacity at least doubles when exceeded: from
    /// 80,000 bytes, a need of 90,000 makes it 160,000.
    /// </summary>
    void UploadInstances(int bytes)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceVbo);
        if (bytes > instanceCapacityBytes)
        {
            instanceCapacityBytes = Math.Max(bytes, instanceCapacityBytes * 2);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)instanceCapacityBytes, null, BufferUsageARB.StreamDraw);
        }
        else
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)instanceCapacityBytes, null, BufferUsageARB.StreamDraw);
        if (bytes > 0)
            fixed (float* p = instances)
                gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)bytes, p);
    }

    /// <summary>
    /// Merges neighbours with the same mesh, and the same material if byMaterial is set, into one
    /// instanced draw. Meshes A, A, A, B under one material give two draws, the second starting 3 *
    /// 80 = 240 bytes after baseOffset. Without byMaterial the caller must already have a program
    /// in use.
    /// </summary>
    void DrawRuns(SceneView view, List<int> order, int baseOffset, bool byMaterial, ref int calls, ref long triangles, bool shadowPass = false)
    {
        var items = CollectionsMarshal.AsSpan(view.Items);
        Material? bound = null;
        int n = order.Count;
        for (int start = 0; start < n;)
        {
            ref readonly var first = ref items[order[start]];
            var mesh = shadowPass ? first.Caster : first.Mesh;
            int end = start + 1;
            while (end < n && ReferenceEquals(shadowPass ? items[order[end]].Caster : items[order[end]].Mesh, mesh)
                   && (!byMaterial || ReferenceEquals(items[order[end]].Material, first.Material)))
                end++;
            // The remembered material lasts for one call only, so each pass applies its first
            // material again after other passes have changed the state.
            if (byMaterial && !ReferenceEquals(bound, first.Material))
            {
                Apply(first.Material);
                bound = first.Material;
            }
            var gpu = Gpu(mesh);
            gpu.Bind(instanceVbo, baseOffset + start * GpuMesh.InstanceBytes);
            gpu.Draw(end - start);
            calls++;
            triangles += (long)gpu.IndexCount / 3 * (end - start);
            start = end;
        }
    }

    /// <summary>
    /// The program of a shading model, with or without a texture and received shadows, compiled the first time a
    /// material asks for it. The software renderer runs both sides of a branch on a uniform, so what a material
    /// does not use is left out of its program rather than skipped at run time.
    /// </summary>
    ShaderProgram Program(ShaderKind kind, bool textured, bool shadowed)
    {
        // Both names are always defined, as true or false, so shaders must test their value and
        // not whether they exist. Kinds not named here use lit.frag.
        if (!programs.TryGetValue((kind, textured, shadowed), out var p))
            programs[(kind, textured, shadowed)] = p = new ShaderProgram(gl, "world.vert", kind switch
            {
                ShaderKind.Unlit => "unlit.frag",
                ShaderKind.Coin => "coin.frag",
                ShaderKind.GlassGate => "glass.frag",
                ShaderKind.Sky => "skydome.frag",
                ShaderKind.Water => "water.frag",
                ShaderKind.Particles => "particles.frag",
                ShaderKind.Dissolve => "dissolve.frag",
                _ => "lit.frag",
            }, defines: $"#define TEXTURED {(textured ? "true" : "false")}\n#define SHADOWED {(shadowed ? "true" : "false")}\n");
        return p;
    }

    /// <summary>
    /// Programs are shared between materials and keep their uniform values, so everything a
    /// material controls is set again here.
    /// </summary>
    void Apply(Material m)
    {
        bool textured = m.Texture is not null;
        var p = Program(m.Shader, textured, m.ReceivesShadows);
        p.Use();
        p.Set("uColor", m.Color.ToVector4());
        p.Set("uShade", m.ShadeColor.ToVector4());
        p.Set("uHighlight", m.HighlightColor.ToVector4());
        p.Set("uEmission", m.Emission.ToVector4());
        p.Set("uRim", new Vector4(m.RimColor.R, m.RimColor.G, m.RimColor.B, m.Rim));
        p.Set("uFlags", new Vector4(textured ? 1 : 0, m.ReceivesShadows ? 1 : 0, m.Fogged ? 1 : 0, 0));
        if (m.Shader == ShaderKind.Dissolve)
        {
            p.Set("uDissolve", new Vector4(m.GetFloat("_Fill"), m.GetFloat("_Rimlightscale"), m.GetFloat("_Enablerimlight", 1f), m.GetFloat("_Reveal")));
            // The height falls back to 1 when the material has none and is held above zero.
            p.Set("uDissolveHeight", MathF.Max(1e-4f, m.GetFloat("_Height", 1f)));
        }
        // Untextured materials bind the white texture, so the unit does not keep the previous
        // material's picture.
        gl.BindTexture(TextureTarget.Texture2D, textured ? textures.Get(m.Texture!) : textures.White);
        if (m.DoubleSided || m.Shader is ShaderKind.Sky or ShaderKind.Particles)
            gl.Disable(EnableCap.CullFace);
        else
        {
            gl.Enable(EnableCap.CullFace);
            gl.CullFace(TriangleFace.Back);
        }
        // Only opaque surfaces other than the sky dome write depth; see-through ones must not hide
        // what is drawn after them.
        gl.DepthMask(m.Blend == BlendMode.Opaque && m.Shader != ShaderKind.Sky);
        // Additive light sums up in any order. The other mode weights alpha by One so that
        // coverage builds up: 0.5 over an opaque 1 gives 0.5 + 1 * 0.5 = 1, where SrcAlpha would
        // lower it to 0.75.
        if (m.Blend == BlendMode.Additive)
            gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
        else
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>
    /// Every use checks for changed mesh data and stamps the frame, which keeps the mesh from being
    /// released. Bind must follow, since an upload unbinds the vertex array.
    /// </summary>
    GpuMesh Gpu(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var g))
            meshes[mesh] = g = new GpuMesh(gl, instanceVbo);
        g.Sync(mesh);
        g.LastUsedFrame = frame;
        return g;
    }

    void ReleaseUnused()
    {
        // A mesh must be idle for more than 600 frames, and that is checked every 120. One last
        // used in frame 120 is exactly 600 old at frame 720 and stays, then goes at 840. If it is
        // drawn again later, Gpu makes and uploads it anew.
        const int IdleFrames = 600;
        if (frame % 120 != 0)
            return;
        foreach (var (mesh, g) in meshes)
            if (frame - g.LastUsedFrame > IdleFrames)
                releasable.Add(mesh);
        foreach (var mesh in releasable)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
            meshIds.Remove(mesh);
        }
        releasable.Clear();
        // Numbers may only change between sorts, which holds here because drawing is over.
        // Clearing also lets go of materials no longer in use.
        if (materialIds.Count > 4096)
            materialIds.Clear();
    }

    void WriteFrame(SceneView view, in Matrix4x4 viewProj, in Matrix4x4 lightViewProj, bool shadows)
    {
        var env = view.Environment;
        var f = frameData.AsSpan();
        MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in viewProj)).CopyTo(f);
        MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in lightViewProj)).CopyTo(f[16..]);
        var sun = Vector3.Normalize(env.SunDirection);
        Put(f, 32, view.CameraPosition.X, view.CameraPosition.Y, view.CameraPosition.Z, view.TimeSeconds);
        // The fourth float tells the shaders whether shadows are on.
        Put(f, 36, sun.X, sun.Y, sun.Z, shadows ? 1 : 0);
        Put(f, 40, env.SunColor);
        Put(f, 44, env.SkyLight);
        Put(f, 48, env.GroundLight);
        Put(f, 52, env.FogColor);
        // The floor keeps the reciprocal finite when fog starts and ends at the same distance. Fog
        // from 50 to 250 sends 1 / 200 = 0.005.
        float span = Math.Max(0.001f, env.FogEnd - env.FogStart);
        Put(f, 56, env.FogStart, env.FogEnd, 1f / span, 0);
        Put(f, 60, env.SkyTop);
        Put(f, 64, env.ShadowColor.R, env.ShadowColor.G, env.ShadowColor.B, env.ShadowStrength);
        gl.BindBuffer(BufferTargetARB.UniformBuffer, frameUbo);
        fixed (float* p = frameData)
            gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, FrameFloats * 4, p);
    }

    static void Put(Span<float> f, int at, Platform.Color c) => Put(f, at, c.R, c.G, c.B, c.A);

    static void Put(Span<float> f, int at, float a, float b, float c, float d)
    {
        f[at] = a;
        f[at + 1] = b;
        f[at + 2] = c;
        f[at + 3] = d;
    }

    /// <summary>
    /// An orthographic view along the sun that covers the ground in front of the camera, moved only in whole texels so
    /// that shadow edges keep still while the camera glides.
    /// </summary>
    static Matrix4x4 ShadowMatrix(Vector3 eye, Vector3 forward, RenderEnvironment env)
    {
        var sun = Vector3.Normalize(env.SunDirection);
        // For a ShadowDistance of 100 the map covers a square of side 120, centred 45 units ahead
        // of the camera on the plane y = 0.
        float radius = env.ShadowDistance * 0.6f;
        var flat = new Vector3(forward.X, 0, forward.Z);
        // A camera looking straight up or down has no heading on the ground, so +z stands in for
        // it.
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var focus = new Vector3(eye.X, 0, eye.Z) + flat * (env.ShadowDistance * 0.45f);
        // With the sun almost vertical, +y would be nearly parallel to it and the cross product in
        // LookAlong would shrink to nothing.
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // The rotation is taken about the origin, so the texel grid depends on the sun alone and
        // not on the camera's position.
        var rotation = Projection.LookAlong(Vector3.Zero, sun, up);
        var f = Vector3.Transform(focus, rotation);
        float texel = 2f * radius / ShadowMapSize;
        // With a texel of 0.25, an x of 3.6 becomes 3.5. Depth is left unrounded, as moving along
        // the light does not shift texels.
        f.X = MathF.Floor(f.X / texel) * texel;
        f.Y = MathF.Floor(f.Y / texel) * texel;
        // The light's eye sits 3 radii before the focus and the far plane 4.5 radii from it, which
        // leaves 1.5 radii beyond the focus. For a radius of 60 that is 180 before and 90 behind.
        var lightView = rotation * Matrix4x4.CreateTranslation(-f.X, -f.Y, -(f.Z - radius * ShadowDepthReach));
        return lightView * Projection.Orthographic(2f * radius, 2f * radius, 0f, radius * (ShadowDepthReach + 1.5f));
    }

    /// <summary>
    /// Points are row vectors, so the matrix columns yield clip x, y, z and w. Each plane restates
    /// one side of -w &lt;= x, y, z &lt;= w and is positive inside. They are not normalised, which
    /// Inside allows because both sides of its test scale alike.
    /// </summary>
    static void FrustumPlanes(in Matrix4x4 m, Span<Vector4> planes)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c4 + c3;
        planes[5] = c4 - c3;
    }

    static bool Inside(ReadOnlySpan<Vector4> planes, Bounds b)
    {
        foreach (var p in planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            // Half the box's size measured along the plane normal. For normal (1, 0, 0), W = 10
            // and an x extent of 3, a centre at -12 gives -2 and is kept, while -14 gives -4,
            // below -3, and is culled. A box near a corner of the view may pass though unseen,
            // which costs a draw but loses nothing.
            float r = Vector3.Dot(Vector3.Abs(n), b.Extents);
            if (Vector3.Dot(n, b.Center) + p.W < -r)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Frees what this class created, with the OpenGL context still current. The texture cache was
    /// handed in and is left to its owner.
    /// </summary>
    public void Dispose()
    {
        foreach (var p in programs.Values)
            p.Dispose();
        depth.Dispose();
        sky.Dispose();
        foreach (var g in meshes.Values)
            g.Dispose();
        gl.DeleteBuffer(frameUbo);
        gl.DeleteBuffer(instanceVbo);
        gl.DeleteFramebuffer(shadowFbo);
        gl.DeleteTexture(shadowTexture);
        gl.DeleteVertexArray(emptyVao);
    }
}
