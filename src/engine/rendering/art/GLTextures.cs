using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// Textures of the game's own in an OpenGL context: the few calls that make a texture and change part of it. Each call
/// leaves the context's state as Skia cannot know it, so Skia is told to set it again.
/// </summary>
public sealed unsafe class GLTextures : IDriverTextures
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const uint MaxLevel = 0x813D;
    private const int Linear = 0x2601;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackSkipRows = 0x0CF3;
    private const uint UnpackSkipPixels = 0x0CF4;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint PixelUnpackBuffer = 0x88EC;
    private const uint NoError = 0;
    private const int StaleErrorsCleared = 8;

    private delegate* unmanaged<int, uint*, void> _genTextures;
    private delegate* unmanaged<int, uint*, void> _deleteTextures;
    private delegate* unmanaged<uint, uint, void> _bindTexture;
    private delegate* unmanaged<uint, uint, void> _bindBuffer;
    private delegate* unmanaged<uint, uint, int, void> _texParameteri;
    private delegate* unmanaged<uint, int, void> _pixelStorei;
    private delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;
    private delegate* unmanaged<uint> _getError;

    private GLTextures(GRContext context) => Context = context;

    public GRContext Context { get; }

    /// <summary>
    /// Null when the context lacks any of the calls. The OpenGL context must be current, and <paramref name="find"/>
    /// gives the address of each call by its name.
    /// </summary>
    public static GLTextures? Load(GRContext context, Func<string, nint> find)
    {
        var gl = new GLTextures(context)
        {
            _genTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures"),
            _deleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures"),
            _bindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture"),
            _bindBuffer = (delegate* unmanaged<uint, uint, void>)find("glBindBuffer"),
            _texParameteri = (delegate* unmanaged<uint, uint, int, void>)find("glTexParameteri"),
            _pixelStorei = (delegate* unmanaged<uint, int, void>)find("glPixelStorei"),
            _texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D"),
            _texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexSubImage2D"),
            _getError = (delegate* unmanaged<uint>)find("glGetError"),
        };
        return gl._genTextures is null || gl._deleteTextures is null || gl._bindTexture is null || gl._bindBuffer is null
            || gl._texParameteri is null || gl._pixelStorei is null || gl._texImage2D is null || gl._texSubImage2D is null
            || gl._getError is null
            ? null
            : gl;
    }

    /// <summary>A texture of undefined pixels, with no smaller copies; null when the driver refuses it.</summary>
    public GRBackendTexture? Create(int width, int height)
    {
        // Errors left by earlier calls would be taken for this one's. A lost context may report one for ever, so only a few.
        for (var i = 0; i < StaleErrorsCleared && _getError() != NoError; i++)
        {
        }

        uint id = 0;
        _genTextures(1, &id);
        _bindTexture(Texture2D, id);
        _texParameteri(Texture2D, MinFilter, Linear);
        _texParameteri(Texture2D, MagFilter, Linear);
        _texParameteri(Texture2D, MaxLevel, 0);
        _bindBuffer(PixelUnpackBuffer, 0);
        _texImage2D(Texture2D, 0, Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        var failed = id == 0 || _getError() != NoError;
        Context.ResetContext(GRGlBackendState.All);
        if (!failed)
            return new GRBackendTexture(width, height, false, new GRGlTextureInfo(Texture2D, id, (uint)Rgba8));

        if (id != 0)
            _deleteTextures(1, &id);
        return null;
    }

    public void Upload(GRBackendTexture texture, SKRectI area, nint pixels, int rowBytes)
    {
        _bindBuffer(PixelUnpackBuffer, 0);
        _bindTexture(Texture2D, texture.GetGlTextureInfo().Id);
        _pixelStorei(UnpackAlignment, 4);
        _pixelStorei(UnpackRowLength, rowBytes / 4);
        _pixelStorei(UnpackSkipRows, 0);
        _pixelStorei(UnpackSkipPixels, 0);
        var corner = (byte*)pixels + area.Top * rowBytes + area.Left * 4;
        _texSubImage2D(Texture2D, 0, area.Left, area.Top, area.Width, area.Height, Rgba, UnsignedByte, corner);
        _pixelStorei(UnpackRowLength, 0);
        Context.ResetContext(GRGlBackendState.All);
    }

    public void Delete(GRBackendTexture texture)
    {
        var id = texture.GetGlTextureInfo().Id;
        _deleteTextures(1, &id);
        Context.ResetContext(GRGlBackendState.TextureBinding);
    }
}
