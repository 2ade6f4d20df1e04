using Gemlace.Bench;
using Gemlace.Desktop;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

unsafe
{
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine($"The benchmark needs a display: {SDL_GetError()}");
        return 1;
    }

    OpenGLSurface.RequestFormat();
    var window = SDL_CreateWindow("Gemlace", Screen.Width, Screen.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    using (var openGL = window is null ? null : OpenGLSurface.TryCreate(window))
    {
        if (openGL is not null)
        {
            SDL_GL_SetSwapInterval(0);
            new SpriteBench("opengl", () => openGL.BeginFrame(Screen.Size), openGL.Present).Report();
        }
    }

    SDL_Quit();
}

using var memory = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
new SpriteBench("cpu", () => memory.Canvas, () => { }).Report();
return 0;
