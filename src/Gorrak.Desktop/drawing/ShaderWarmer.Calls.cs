/*
 * Holds the OpenGL entry points that the warmer calls directly, as typed function pointers filled
 * in by static initialisers. The warmer uses them on the window's thread to read textures, inputs
 * and compiled programs, and on its own threads to build and draw the specks. Two of them take raw
 * text and stay private behind methods that accept a string. The casts check nothing, so each
 * signature must match OpenGL's own: enums and sizes as int, object names as uint, booleans as
 * byte.
 */
namespace Gorrak.Desktop;

public static unsafe partial class ShaderWarmer
{
    /// <summary>The OpenGL calls that the hidden context needs, found once; they act on the context current on the calling thread.</summary>
    private static class Calls
    {
        /// <summary>
        /// Chooses the unit that later texture binds act on. Sample goes back to unit 0 when it is
        /// done, so that binds elsewhere do not land on a shadow map's unit.
        /// </summary>
        public static readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)
            Gl.Find("glActiveTexture");
        public static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)
            Gl.Find("glBindTexture");
        /// <summary>
        /// Asks about one level of the bound texture; Shape.Of takes a width above zero at level 1
        /// as the sign of smaller levels.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, int, int*, void> GetTexLevelParameteriv =
            (delegate* unmanaged<int, int, int, int*, void>)Gl.Find("glGetTexLevelParameteriv");
        public static readonly delegate* unmanaged<int, int, int*, void> GetTexParameteriv = (delegate* unmanaged<
            int,
            int,
            int*,
            void>)
            Gl.Find("glGetTexParameteriv");
        /// <summary>
        /// Serves two questions: how long a program's compiled form is, where zero means there is
        /// none to take, and whether a link succeeded.
        /// </summary>
        public static readonly delegate* unmanaged<uint, int, int*, void> GetProgramiv = (delegate* unmanaged<
            uint,
            int,
            int*,
            void>)
            Gl.Find("glGetProgramiv");
        /// <summary>
        /// Takes the room in the buffer, then writes back the length used and the format. BinaryOf
        /// cuts the array to that length, and the format must go along with the bytes to
        /// glProgramBinary.
        /// </summary>
        public static readonly delegate* unmanaged<uint, int, int*, int*, byte*, void> GetProgramBinary =
            (delegate* unmanaged<uint, int, int*, int*, byte*, void>)Gl.Find("glGetProgramBinary");
        /// <summary>
        /// Replaces compiling and linking. The driver may refuse the bytes, which shows only in the
        /// link status, so Program reads that afterwards.
        /// </summary>
        public static readonly delegate* unmanaged<uint, int, byte*, int, void> ProgramBinary = (delegate* unmanaged<
            uint,
            int,
            byte*,
            int,
            void>)
            Gl.Find("glProgramBinary");
        public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)
            Gl.Find("glCreateProgram");
        public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)
            Gl.Find("glUseProgram");
        private static readonly delegate* unmanaged<uint, byte*, int> getUniformLocation = (delegate* unmanaged<
            uint,
            byte*,
            int>)
            Gl.Find("glGetUniformLocation");
        /// <summary>
        /// Sets a sampler's unit in the program in use, so UseProgram has to come before it.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)
            Gl.Find("glUniform1i");
        /// <summary>
        /// Attaches to the framebuffer bound at the time, not to one named in the call;
        /// NewFramebuffer leaves its new one bound for this.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
            (delegate* unmanaged<int, int, int, uint, int, void>)Gl.Find("glFramebufferTexture2D");
        public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
            (delegate* unmanaged<int, int, int, uint, void>)Gl.Find("glFramebufferRenderbuffer");
        /// <summary>
        /// Gives storage to the bound renderbuffer, with one sample a pixel.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, int, int, void> RenderbufferStorage = (delegate* unmanaged<
            int,
            int,
            int,
            int,
            void>)
            Gl.Find("glRenderbufferStorage");
        /// <summary>
        /// Writes as many names as the first argument says, so the pointer must have room for them;
        /// the warmer asks for one at a time.
        /// </summary>
        public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
            int,
            uint*,
            void>)
            Gl.Find("glGenFramebuffers");
        /// <summary>
        /// Name 0 stands for the context's own window surface, which is where specks for
        /// Into.Window go.
        /// </summary>
        public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<
            uint,
            uint,
            void>)
            Gl.Find("glBindFramebuffer");
        public static readonly delegate* unmanaged<int, void> DepthFunc = (delegate* unmanaged<int, void>)
            Gl.Find("glDepthFunc");
        public static readonly delegate* unmanaged<int, void> CullFace = (delegate* unmanaged<int, void>)
            Gl.Find("glCullFace");
        public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
            int,
            int,
            int,
            int,
            void>)
            Gl.Find("glViewport");
        /// <summary>
        /// Draw narrows this to a single pixel inside a viewport of 16 by 16, so a speck shades
        /// next to nothing yet still makes the driver prepare the code.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<
            int,
            int,
            int,
            int,
            void>)
            Gl.Find("glScissor");
        /// <summary>
        /// Takes 1 or 0 as a byte, since OpenGL's boolean is one byte wide.
        /// </summary>
        public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)
            Gl.Find("glDepthMask");
        public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask = (delegate* unmanaged<
            byte,
            byte,
            byte,
            byte,
            void>)
            Gl.Find("glColorMask");
        public static readonly delegate* unmanaged<int, int, void> BlendFunc = (delegate* unmanaged<int, int, void>)
            Gl.Find("glBlendFunc");
        public static readonly delegate* unmanaged<int, void> BlendEquation = (delegate* unmanaged<int, void>)
            Gl.Find("glBlendEquation");
        /// <summary>
        /// A layout remembers its attributes and its index buffer, so binding it is enough to draw.
        /// The layout builders bind 0 at the end to keep later buffer binds out of it.
        /// </summary>
        public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)
            Gl.Find("glBindVertexArray");
        public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<
            int,
            uint*,
            void>)
            Gl.Find("glGenVertexArrays");
        public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<
            int,
            uint*,
            void>)
            Gl.Find("glGenBuffers");
        public static readonly delegate* unmanaged<int, uint, void> BindBuffer = (delegate* unmanaged<int, uint, void>)
            Gl.Find("glBindBuffer");
        /// <summary>
        /// The last argument is an offset in bytes into the bound layout's index buffer, not an
        /// address; the warmer passes 0.
        /// </summary>
        public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements = (delegate* unmanaged<
            int,
            int,
            int,
            nint,
            void>)
            Gl.Find("glDrawElements");
        public static readonly delegate* unmanaged<int, int, int, void> DrawArrays = (delegate* unmanaged<
            int,
            int,
            int,
            void>)
            Gl.Find("glDrawArrays");
        /// <summary>
        /// Ties the attribute to the array buffer bound at that moment, so BatchLayout can bind a
        /// new buffer before each one. A stride of 0 means tightly packed.
        /// </summary>
        public static readonly delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer =
            (delegate* unmanaged<uint, int, int, byte, int, nint, void>)Gl.Find("glVertexAttribPointer");
        public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<
            uint,
            void>)
            Gl.Find("glEnableVertexAttribArray");
        /// <summary>
        /// A divisor of 1 moves the attribute on once for each instance instead of each vertex, as
        /// the instance's vectors from place 4 on need.
        /// </summary>
        public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor = (delegate* unmanaged<
            uint,
            uint,
            void>)
            Gl.Find("glVertexAttribDivisor");

        public static readonly delegate* unmanaged<int, uint> CreateShader = (delegate* unmanaged<int, uint>)
            Gl.Find("glCreateShader");
        /// <summary>
        /// With null for the lengths, each text must end in a zero byte, which Compiled appends.
        /// </summary>
        public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<
            uint,
            int,
            byte**,
            int*,
            void>)
            Gl.Find("glShaderSource");
        public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)
            Gl.Find("glCompileShader");
        public static readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<
            uint,
            uint,
            void>)
            Gl.Find("glAttachShader");
        /// <summary>
        /// A shader still attached is only marked, and goes when its program does, so Program may
        /// call this straight after linking.
        /// </summary>
        public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)
            Gl.Find("glDeleteShader");
        /// <summary>
        /// Takes effect at the next link, so Program calls it after attaching the shaders and
        /// before LinkProgram.
        /// </summary>
        public static readonly delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation = (delegate* unmanaged<
            uint,
            uint,
            byte*,
            void>)
            Gl.Find("glBindAttribLocation");
        public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)
            Gl.Find("glLinkProgram");
        private static readonly delegate* unmanaged<uint, byte*, int> getAttribLocation = (delegate* unmanaged<
            uint,
            byte*,
            int>)
            Gl.Find("glGetAttribLocation");

        /// <summary>
        /// Gives -1 for an input that the linked program does not use; WindowInputs then keeps the
        /// place it had.
        /// </summary>
        public static int GetAttribLocation(uint program, string name)
        {
            // The driver reads up to a zero byte, so "ab" goes as 97, 98, 0. The array stays
            // pinned for the length of the call.
            fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            {
                return getAttribLocation(program, text);
            }
        }

        /// <summary>
        /// Gives -1 where the program has no such uniform in use, on which Sample leaves that
        /// texture out.
        /// </summary>
        public static int GetUniformLocation(uint program, string name)
        {
            fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            {
                return getUniformLocation(program, text);
            }
        }
    }
}
