using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>The variants of the scene's shader, each compiled the first time a frame needs it, and the frame's light,
/// air and sun given to every one that is in use.</summary>
sealed class SceneShaders : IDisposable
{
    readonly LitShader?[] variants = new LitShader?[8];
    SceneLighting? lighting;
    Vector3 eye;
    float fogScale = 1f;
    (Matrix4x4 ViewProjection, Texture2D Map, float Bias)? sun;

    /// <summary>The frame's light and air, for every variant.</summary>
    public void SetScene(SceneLighting? sceneLighting, Vector3 eyePosition, float fog)
    {
        (lighting, eye, fogScale) = (sceneLighting, eyePosition, fog);
        foreach (var shader in variants) shader?.SetScene(lighting, eye, fogScale);
    }

    /// <summary>The frame's map of the sun's shadow, for the shadowed variants; none leaves them unused.</summary>
    public void SetSun((Matrix4x4 ViewProjection, Texture2D Map, float Bias)? frameSun)
    {
        sun = frameSun;
        SunReach = sun is { } covered ? Frustum.From(covered.ViewProjection) : null;
        if (sun is not { } s) return;
        foreach (var shader in variants)
            if (shader != null && shader.Features.HasFlag(ShaderFeatures.Shadowed)) shader.SetSun(s.ViewProjection, s.Map, s.Bias);
    }

    /// <summary>The part of the world this frame's map of the sun's shadow covers; none without one.</summary>
    public Frustum? SunReach { get; private set; }

    public LitShader Get(ShaderFeatures features)
    {
        if (variants[(int)features] is { } made) return made;
        var shader = new LitShader(features);
        shader.SetScene(lighting, eye, fogScale);
        if (sun is { } s && features.HasFlag(ShaderFeatures.Shadowed)) shader.SetSun(s.ViewProjection, s.Map, s.Bias);
        return variants[(int)features] = shader;
    }

    public void Dispose()
    {
        foreach (var shader in variants) shader?.Dispose();
        Array.Clear(variants);
    }
}
