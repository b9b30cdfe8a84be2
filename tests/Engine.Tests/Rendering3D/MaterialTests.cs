/*
 * Tests how material properties are shared, overridden, copied and defaulted, and how shaders are
 * found by name. A renderer's effective colour comes from its property block if it has one, else
 * from its material. Renderers refer to a shared material, so a change to it reaches them later,
 * while reading a renderer's Material gives that renderer its own copy. Shader.Find needs a booted
 * host in these tests, whereas materials alone do not.
 */
using System.Numerics;
using Engine.Rendering3D;
using static Engine.Tests.Rendering3D.Scene3DFixture;

namespace Engine.Tests.Rendering3D;

public class MaterialTests
{
    [Fact]
    public void A_shared_material_recolours_every_renderer_and_a_property_block_overrides_one()
    {
        using var host = Boot();
        var shared = new Material(name: "Blocks") { Color = Color.Red };
        var a = AddCube("A", Vector3.Zero, shared);
        var b = AddCube("B", Vector3.One, shared);
        var c = AddCube("C", -Vector3.One, shared);

        // Changed after the cubes were made, which shows that they hold a reference and not a
        // copy.
        shared.SetColor("_BaseColor", Color.Blue);
        var block = new MaterialPropertyBlock();
        block.SetColor("_BaseColor", Color.Yellow);
        b.SetPropertyBlock(block);
        block.SetColor("_BaseColor", Color.Green); // the renderer took a copy

        Assert.Equal(Color.Blue, a.EffectiveColor("_BaseColor"));
        Assert.Equal(Color.Yellow, b.EffectiveColor("_BaseColor"));
        Assert.Equal(Color.Blue, c.EffectiveColor("_BaseColor"));

        // Null removes the override, and the cube shows the shared colour again.
        b.SetPropertyBlock(null);
        Assert.Equal(Color.Blue, b.EffectiveColor("_BaseColor"));
        Assert.False(b.HasPropertyBlock);
    }

    [Fact]
    public void A_renderers_own_material_copies_the_shared_one_once()
    {
        using var host = Boot();
        var shared = new Material(name: "Car") { Color = Color.White, RenderQueue = RenderQueue.Transparent };
        var car = AddCube("Car", Vector3.Zero, shared);
        var other = AddCube("Other", Vector3.One, shared);

        // The first read makes the copy and puts it on this renderer; later reads return the same
        // instance. Merely reading this property therefore cuts the renderer off from later
        // changes to the shared material.
        var own = car.Material;
        own.SetColor("_SwappableColor", Color.Red);
        own.Color = Color.Gray;

        Assert.Same(own, car.Material);
        Assert.NotSame(shared, own);
        Assert.Equal(RenderQueue.Transparent, own.RenderQueue);
        Assert.Equal(Color.White, other.EffectiveColor("_BaseColor"));
        Assert.Equal(Color.Gray, car.EffectiveColor("_BaseColor"));
        // A property added to the copy must not appear on the shared material.
        Assert.False(shared.HasProperty("_SwappableColor"));
    }

    /// <summary>
    /// The names are aliases of one value: a colour set under one of them reads back through Color
    /// and through _Tint.
    /// </summary>
    [Theory]
    [InlineData("_Color")]
    [InlineData("_Tint")]
    [InlineData("_BaseColor")]
    public void The_base_colour_answers_to_each_of_its_names(string name)
    {
        var m = new Material();
        m.SetColor(name, Color.Green);
        Assert.Equal(Color.Green, m.Color);
        Assert.Equal(Color.Green, m.GetColor("_Tint"));
    }

    [Fact]
    public void Unset_properties_read_as_the_shaders_defaults()
    {
        // The "default" comment inside the GLSL text is read as the property's default value, so
        // editing it changes the result. A float uniform without such a comment reads as 0.
        var shader = Shader.FromSource("Car", null, """
            #version 330
            uniform vec4 _SwappableColor; // default 1 0.5 0.25 1
            uniform float _GrayscaleIntensity;
            uniform sampler2D _MainTexture;
            out vec4 finalColor;
            void main() { finalColor = _SwappableColor; }
            """);
        var m = new Material(shader);

        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), m.GetColor("_SwappableColor"));
        Assert.Equal(0f, m.GetFloat("_GrayscaleIntensity"));
        // The shader declares no base colour or texture scale, yet both read as neutral values.
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(Vector2.One, m.MainTextureScale);
        // An alias too: the shader declares the texture as _MainTexture.
        Assert.True(m.HasProperty("_MainTex"));
        Assert.False(m.HasProperty("_BlendCoef"));

        m.SetInt("_Albedo", 1);
        m.MainTextureScale = new Vector2(4, 2);
        m.MainTextureOffset = new Vector2(0.5f, 0);
        Assert.Equal(1, m.GetInt("_Albedo"));
        // The vector packs the scale in x and y and the offset in z and w.
        Assert.Equal(new Vector4(4, 2, 0.5f, 0), m.GetVector("_MainTexture_ST"));
    }

    /// <summary>
    /// Parent steps, rooted paths, backslashes and spaces are refused as bad arguments.
    /// Assert.Throws wants the exact type, so a failed file lookup would not pass.
    /// </summary>
    [Theory]
    [InlineData("../secrets")]
    [InlineData("/etc/passwd")]
    [InlineData("shaders\\x")]
    [InlineData("a b")]
    public void A_shader_name_cannot_leave_the_shader_folder(string name)
    {
        using var host = Boot();
        Assert.Throws<ArgumentException>(() => Shader.Find(name));
    }

    [Fact]
    public void A_missing_shader_file_is_a_clear_error()
    {
        using var host = Boot();
        var e = Assert.Throws<FileNotFoundException>(() => Shader.Find("NoSuchShader"));
        Assert.Contains("NoSuchShader", e.Message);
        // The built-in shader is returned as the same instance, with no shader file set up by the
        // test.
        Assert.Same(Shader.Standard, Shader.Find("Standard"));
    }
}
