using Raylib_cs;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>The sun's depth texture for shadows on the High quality level: a frame buffer with only depth.</summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Creates a square depth target of <paramref name="size"/> texels; throws when the driver cannot make one.</summary>
    public ShadowMap(int size)
    {
        Size = size;
        FramebufferId = Rlgl.LoadFramebuffer();
        DepthTextureId = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(FramebufferId);
        Rlgl.FramebufferAttach(FramebufferId, DepthTextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(FramebufferId);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Dispose();
            throw new InvalidOperationException("The graphics driver could not make a depth target for shadows.");
        }

        // Each shadow lookup compares against the depth it is given and blends the answers of the
        // four nearest texels, which the soft-shadow filter builds on.
        Rlgl.TextureParameters(DepthTextureId, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(DepthTextureId, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.EnableTexture(DepthTextureId);
        var compares = GlNative.EnableDepthCompare();
        Rlgl.DisableTexture();
        if (!compares)
        {
            Dispose();
            throw new InvalidOperationException("The graphics driver's depth-compare setting could not be reached.");
        }
    }

    public int Size { get; }

    public uint FramebufferId { get; private set; }

    public uint DepthTextureId { get; private set; }

    public void Dispose()
    {
        if (DepthTextureId != 0) Rlgl.UnloadTexture(DepthTextureId);
        if (FramebufferId != 0) Rlgl.UnloadFramebuffer(FramebufferId);
        DepthTextureId = 0;
        FramebufferId = 0;
    }
}
