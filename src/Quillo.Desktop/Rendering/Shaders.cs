namespace Quillo.Desktop.Rendering;

/// <summary>
/// GLSL for the renderer. Colours are premultiplied from the vertex shader on, so that one blend
/// function serves textures (which arrive premultiplied), vertex colours and tints alike.
/// </summary>
internal static class Shaders
{
    // Each mesh program is built for one of three looks (UNLIT, TOON or OUTLINE), with TEXTURED and
    // SKINNED where asked. The software rasteriser sets up every varying of every triangle and runs
    // both sides of a branch, so a program carries only what its look reads.
    public const string MeshVertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUV;
        layout(location = 3) in vec4 aColor;
        #ifdef SKINNED
        layout(location = 4) in uvec4 aBones;
        layout(location = 5) in vec4 aWeights;
        uniform mat4 uBones[48];
        #endif
        uniform mat4 uWorld;
        uniform mat4 uViewProjection;
        #ifdef OUTLINE
        // Mesh units to push the surface out along its normals.
        uniform float uOutline;
        #endif
        #ifdef TEXTURED
        uniform vec2 uTextureOffset;
        out vec2 vUV;
        #endif
        out vec4 vColor;
        #ifdef TOON
        out vec3 vNormal;
        #endif

        void main() {
            vec4 position = vec4(aPosition, 1.0);
            vec3 normal = aNormal;
        #ifdef SKINNED
            uvec4 bones = min(aBones, uvec4(47u));
            mat4 skin = uBones[bones.x] * aWeights.x + uBones[bones.y] * aWeights.y
                      + uBones[bones.z] * aWeights.z + uBones[bones.w] * aWeights.w;
            position = skin * position;
            normal = mat3(skin) * normal;
        #endif
        #ifdef OUTLINE
            position.xyz += normal * (uOutline / max(length(normal), 1e-6));
        #endif
            gl_Position = uViewProjection * (uWorld * position);
        #ifdef TOON
            vNormal = mat3(uWorld) * normal;
        #endif
        #ifdef TEXTURED
            vUV = aUV + uTextureOffset;
        #endif
            vColor = vec4(aColor.rgb * aColor.a, aColor.a);
        }
        """;

    // The toon step is narrow so that the shadow reads as a painted shape, and soft so that its edge
    // does not crawl; the shadow is mauve, not grey.
    public const string MeshFragment = """
        #ifdef TEXTURED
        in vec2 vUV;
        uniform sampler2D uTexture;
        #endif
        in vec4 vColor;
        uniform vec4 uColor;
        #ifdef TOON
        in vec3 vNormal;
        uniform vec3 uToLight;
        const vec3 Shadow = vec3(0.86, 0.75, 0.84);
        #endif
        #ifdef OUTLINE
        // Color.Darker(0.6): toward plum, which keeps pastel outlines from turning grey.
        const vec3 OutlineShade = vec3(0.58, 0.496, 0.604);
        #endif
        out vec4 oColor;

        void main() {
            vec4 color = vColor * uColor;
        #ifdef TEXTURED
            color *= texture(uTexture, vUV);
        #endif
        #ifdef TOON
            vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
            float lit = smoothstep(-0.02, 0.06, dot(normal, uToLight));
            color.rgb *= mix(Shadow, vec3(1.0), lit);
        #endif
        #ifdef OUTLINE
            color.rgb *= OutlineShade;
        #endif
            oColor = color;
        }
        """;

    public const string FlatVertex = """
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUV;
        layout(location = 2) in vec4 aColor;
        // 2 / the target's size in pixels.
        uniform vec2 uScale;
        out vec2 vUV;
        out vec4 vColor;

        void main() {
            gl_Position = vec4(aPosition * uScale - 1.0, 0.0, 1.0);
            vUV = aUV;
            vColor = vec4(aColor.rgb * aColor.a, aColor.a);
        }
        """;

    public const string FlatFragment = """
        in vec2 vUV;
        in vec4 vColor;
        uniform sampler2D uTexture;
        out vec4 oColor;

        void main() {
            oColor = texture(uTexture, vUV) * vColor;
        }
        """;

    /// <summary>One triangle over the viewport, with no vertex buffer.</summary>
    public const string ScreenVertex = """
        void main() {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Smooths mesh edges in a picture drawn at one sample a pixel. Four corner taps, each the average of
    /// a 2×2 block, find how much the brightness changes around the pixel; where it hardly does (most of
    /// the picture) the pixel is kept. Otherwise the gradient gives the edge's direction, and the pixel
    /// becomes the average of taps along it, the narrower average where the wider one would overshoot.
    /// </summary>
    public const string EdgeFilterFragment = """
        uniform sampler2D uTexture;
        // 1 / the picture's size in pixels.
        uniform vec2 uTexel;
        out vec4 oColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main() {
            vec2 uv = gl_FragCoord.xy * uTexel;
            vec3 centre = texture(uTexture, uv).rgb;
            float lc = luma(centre);
            float l00 = luma(texture(uTexture, uv + vec2(-0.5, -0.5) * uTexel).rgb);
            float l10 = luma(texture(uTexture, uv + vec2(0.5, -0.5) * uTexel).rgb);
            float l01 = luma(texture(uTexture, uv + vec2(-0.5, 0.5) * uTexel).rgb);
            float l11 = luma(texture(uTexture, uv + vec2(0.5, 0.5) * uTexel).rgb);
            float low = min(lc, min(min(l00, l10), min(l01, l11)));
            float high = max(lc, max(max(l00, l10), max(l01, l11)));
            if (high - low < max(0.04, high * 0.12)) {
                oColor = vec4(centre, 1.0);
                return;
            }
            vec2 along = vec2((l01 + l11) - (l00 + l10), (l00 + l01) - (l10 + l11));
            float damp = max((l00 + l10 + l01 + l11) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), vec2(-8.0), vec2(8.0)) * uTexel;
            vec3 narrow = 0.5 * (texture(uTexture, uv - along / 6.0).rgb + texture(uTexture, uv + along / 6.0).rgb);
            vec3 wide = 0.5 * narrow + 0.25 * (texture(uTexture, uv - along * 0.5).rgb + texture(uTexture, uv + along * 0.5).rgb);
            float lw = luma(wide);
            oColor = vec4(lw < low || lw > high ? narrow : wide, 1.0);
        }
        """;

    /// <summary>Copies a texture pixel for pixel, or fills with a premultiplied colour.</summary>
    public const string ScreenFragment = """
        uniform sampler2D uTexture;
        uniform vec4 uFill;
        uniform bool uCopy;
        out vec4 oColor;

        void main() {
            oColor = uCopy ? texelFetch(uTexture, ivec2(gl_FragCoord.xy), 0) : uFill;
        }
        """;
}
