/*
 * Lets a frame be drawn with several samples a pixel and then brought to the window in two blits.
 * Graphics draws into Framebuffer, which has colour and depth, and calls CopyToWindow at the end
 * of the frame. The size is fixed at construction, so Graphics makes a new target once Shape
 * differs from what it wants.
 */
namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A stand-in for the window with several samples a pixel, which smooths edges.</summary>
internal sealed class MultisampledTarget : IDisposable
{
    private readonly GL _gl;
    private readonly List<uint> _storage = [];
    private readonly uint _sampled;

    // Some drivers resolve only between equal formats, and the window's own is unknown.
    private readonly uint _resolved;

    public MultisampledTarget(GL gl, int width, int height, int samples)
    {
        (_gl, Shape) = (gl, (width, height, samples));
        (_sampled, _resolved) = (gl.GenFramebuffer(), gl.GenFramebuffer());
        // Shape keeps the number asked for, not this lowered one. If 8 are asked for and the
        // driver allows 4, Shape still says 8, so Graphics finds it equal next frame and does not
        // rebuild the target.
        samples = Math.Min(samples, gl.GetInteger(GLEnum.MaxSamples));
        // Zero samples gives plain storage, which the first blit resolves into.
        Attach(_resolved, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, 0);
        Attach(_sampled, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        Attach(_sampled, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
    }

    public (int Width, int Height, int Samples) Shape { get; }
    public uint Framebuffer => _sampled;

    public void CopyToWindow()
    {
        Copy(_sampled, _resolved);
        Copy(_resolved, 0);
        // The blits leave separate read and draw bindings; this sets both to the window.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffers([_sampled, _resolved]);
        _storage.ForEach(_gl.DeleteRenderbuffer);
    }

    private void Attach(
        uint framebuffer,
        FramebufferAttachment attachment,
        InternalFormat format,
        int samples
    )
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        _storage.Add(_gl.GenRenderbuffer());
        _gl.BindRenderbuffer(Target, _storage[^1]);
        _gl.RenderbufferStorageMultisample(
            Target,
            (uint)samples,
            format,
            (uint)Shape.Width,
            (uint)Shape.Height
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, _storage[^1]);
    }

    /// <summary>
    /// Both rectangles are the same size, as a blit from a multisampled source requires. The
    /// scissor test would cut the blit, so Graphics.EndFrame switches it off first.
    /// </summary>
    private void Copy(uint from, uint to)
    {
        var (width, height, _) = Shape;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }
}
