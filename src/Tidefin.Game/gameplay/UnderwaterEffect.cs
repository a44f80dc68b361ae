using System.Numerics;
using Tidefin.Engine;

/// <summary>A two-pass image step on a camera: along x, then along y, fading towards the depth colour.</summary>
public sealed class UnderwaterEffect : Behaviour
{
    public float m_UnderwaterColorFade = 0.125f;
    public Shader? m_UnderwaterShader;
    public Color m_BlendColor = new(0.086f, 0.216f, 0.714f, 1f);
    private Material? m_UnderwaterMaterial;

    protected override void OnFirstFrame()
    {
        if (m_UnderwaterShader is not null)
        {
            m_UnderwaterMaterial = new Material(m_UnderwaterShader);
        }
    }

    protected override void OnRenderedImage(RenderImage source, RenderImage destination)
    {
        // Without a shader (or before the first frame) the image goes through unchanged rather than going black.
        if (m_UnderwaterMaterial is null)
        {
            Images.Copy(source, destination);
            return;
        }

        var temporary = Images.TakeTemporary(source.Width, source.Height);
        m_UnderwaterMaterial.SetColor("_DepthColor", m_BlendColor);
        m_UnderwaterMaterial.SetFloat("_UnderwaterColorFade", m_UnderwaterColorFade);
        m_UnderwaterMaterial.SetVector("offsets", new Vector4(1f, 0f, 0f, 0f));
        Images.Copy(source, temporary, m_UnderwaterMaterial, 0);
        m_UnderwaterMaterial.SetVector("offsets", new Vector4(0f, 1f, 0f, 0f));
        Images.Copy(temporary, destination, m_UnderwaterMaterial, 0);
        Images.GiveBack(temporary);
    }
}
