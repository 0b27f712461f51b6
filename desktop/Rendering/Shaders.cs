namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// The shader sources. Matrices arrive as System.Numerics lays them out (row vectors); read
/// column-major, that makes <c>M * v</c> in the shader equal to <c>v * M</c> on the processor.
/// </summary>
internal static class Shaders
{
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in vec4 iModel0;
        layout(location = 5) in vec4 iModel1;
        layout(location = 6) in vec4 iModel2;
        layout(location = 7) in vec4 iModel3;
        layout(location = 8) in vec3 iNormal0;
        layout(location = 9) in vec3 iNormal1;
        layout(location = 10) in vec3 iNormal2;
        layout(location = 11) in vec4 iTint;
        uniform mat4 uViewProjection;
        uniform float uFlipV;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vec4 world = mat4(iModel0, iModel1, iModel2, iModel3) * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(iNormal0, iNormal1, iNormal2) * aNormal;
            // The flip is linear in v, so it interpolates to what flipping each fragment gives.
            vUv = vec2(aUv.x, mix(aUv.y, 1.0 - aUv.y, uFlipV));
            vColor = aColor * iTint;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// The mesh fragment shader, compiled once for each way of shading (see <see cref="MeshShading"/>)
    /// so that each program holds only its own work: the lit surfaces that make up most of a
    /// picture carry no noise and no discard, which would cost them early depth rejection.
    /// </summary>
    public const string MeshFragment = """
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform sampler2D uTexture;
        uniform float uGloss;
        uniform float uDesaturate;
        uniform vec3 uEye;
        uniform vec3 uKeyDirection;
        uniform vec3 uKeyColor;
        uniform vec3 uAmbientSky;
        uniform vec3 uAmbientGround;
        uniform vec3 uRimColor;
        uniform float uRimStrength;
        uniform vec3 uFogColor;
        uniform vec3 uFog;
        uniform float uDissolve;
        uniform vec4 uColor2;
        uniform vec3 uEdgeColor;
        out vec4 oColor;
        #ifdef DISSOLVE
        float hash(vec3 p) {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        // Smooth value noise in 0..1, two octaves: blotchy holes rather than speckle.
        float noise(vec3 x) {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        #endif
        void main() {
        #ifdef TEXTURED
            vec4 base = vColor * uColor * texture(uTexture, vUv);
        #else
            vec4 base = vColor * uColor;
        #endif
        #ifdef DISSOLVE
            float holes = noise(vWorld * 3.0) * 0.65 + noise(vWorld * 9.0) * 0.35;
            if (holes < uDissolve * 1.08) discard;
            // A band just above the cut glows, fading out as the surface comes whole again.
            float edge = uDissolve > 0.0 ? 1.0 - smoothstep(0.0, 0.07, holes - uDissolve * 1.08) : 0.0;
            base.rgb *= uColor2.rgb;
        #endif
            vec3 rgb = base.rgb;
            float alpha = base.a;
        #if defined(LIT) || defined(DISSOLVE)
            vec3 n = normalize(vNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(uEye - vWorld);
            vec3 l = -uKeyDirection;
            float ndl = dot(n, l);
            // Wrapped diffuse keeps the shadow side soft, as toys under a big window look.
            float diffuse = max((ndl + 0.6) / 1.6, 0.0);
            vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
            float facing = 1.0 - max(dot(n, v), 0.0);
            float rim = facing * facing * facing * uRimStrength;
            float highlight = pow(max(dot(n, normalize(l + v)), 0.0), mix(8.0, 96.0, uGloss))
                * uGloss * 0.6 * step(0.0, ndl);
            // Scaled so that white facing the key comes out just under full white.
            rgb = base.rgb * (ambient * 0.8 + uKeyColor * diffuse * 0.65) + uRimColor * rim + uKeyColor * highlight;
        #endif
        #ifdef BLOB
            float d = length(vUv - vec2(0.5)) * 2.0;
            alpha *= 1.0 - smoothstep(0.15, 1.0, d);
        #endif
            rgb += uEmission;
        #ifdef DISSOLVE
            rgb = mix(rgb, uEdgeColor * 1.6, edge);
        #endif
            float fog = clamp((distance(uEye, vWorld) - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0) * uFog.z;
        #ifdef BLOB
            alpha *= 1.0 - fog;
        #else
            rgb = mix(rgb, uFogColor, fog);
        #endif
            float grey = dot(rgb, vec3(0.2126, 0.7152, 0.0722));
            oColor = vec4(mix(rgb, vec3(grey), uDesaturate), alpha);
        }
        """;

    public const string SkyVertex = """
        #version 330 core
        out vec2 vNdc;
        void main() {
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
            vNdc = p;
            // On the far plane itself: the depth test keeps it behind everything drawn.
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330 core
        in vec2 vNdc;
        uniform mat4 uInverseViewProjection;
        uniform vec3 uEye;
        uniform float uOrthographic;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uBottom;
        out vec4 oColor;
        void main() {
            vec4 far = uInverseViewProjection * vec4(vNdc, 1.0, 1.0);
            vec3 direction = normalize(far.xyz / far.w - uEye);
            float e = mix(direction.y, vNdc.y * 0.5, uOrthographic);
            vec3 rgb = e >= 0.0
                ? mix(uHorizon, uTop, smoothstep(0.0, 0.65, e))
                : mix(uHorizon, uBottom, smoothstep(0.0, 0.35, -e));
            oColor = vec4(rgb, 1.0);
        }
        """;

    public const string ParticleVertex = """
        #version 330 core
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec4 iPositionSize;
        layout(location = 2) in vec4 iColor;
        layout(location = 3) in float iRotation;
        uniform mat4 uViewProjection;
        uniform vec3 uRight;
        uniform vec3 uUp;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            float s = sin(iRotation), c = cos(iRotation);
            vec2 corner = vec2(aCorner.x * c - aCorner.y * s, aCorner.x * s + aCorner.y * c);
            vec3 world = iPositionSize.xyz + (uRight * corner.x + uUp * corner.y) * iPositionSize.w;
            vUv = aCorner + 0.5;
            vColor = iColor;
            gl_Position = uViewProjection * vec4(world, 1.0);
        }
        """;

    public const string ParticleFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        uniform float uSquare;
        out vec4 oColor;
        void main() {
            float a = mix(texture(uTexture, vUv).a, 1.0, uSquare);
            oColor = vec4(vColor.rgb, vColor.a * a);
        }
        """;

    /// <summary>
    /// The interface in game pixels. <c>aEdges</c> holds a quad's distances in window pixels to its
    /// left, bottom, right and top edges (large for an edge another quad continues), so that the
    /// fragment shader can cover partly covered pixels by the share that lies inside.
    /// </summary>
    public const string UiVertex = """
        #version 330 core
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 aEdges;
        uniform vec2 uGameSize;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vEdges;
        void main() {
            vUv = aUv;
            vColor = aColor;
            vEdges = aEdges;
            gl_Position = vec4(aPosition / uGameSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string UiFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vEdges;
        uniform sampler2D uTexture;
        uniform float uFlipV;
        uniform float uAlphaOnly;
        uniform float uDesaturate;
        out vec4 oColor;
        void main() {
            vec4 t = texture(uTexture, vec2(vUv.x, mix(vUv.y, 1.0 - vUv.y, uFlipV)));
            vec4 c = uAlphaOnly > 0.5 ? vec4(vColor.rgb, vColor.a * t.a) : vColor * t;
            float grey = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            // The share of the pixel's width and height that lies between the quad's edges.
            vec4 e = min(vEdges, 0.5);
            vec2 inside = clamp(e.xy + e.zw, 0.0, 1.0);
            oColor = vec4(mix(c.rgb, vec3(grey), uDesaturate), c.a * inside.x * inside.y);
        }
        """;

    /// <summary>A picture stretched over the whole viewport: one triangle that covers it.</summary>
    public const string PictureVertex = """
        #version 330 core
        uniform float uFlipV;
        out vec2 vUv;
        void main() {
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            vUv = vec2(p.x, mix(1.0 - p.y, p.y, uFlipV));
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string PictureFragment = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D uTexture;
        out vec4 oColor;
        void main() {
            oColor = vec4(texture(uTexture, vUv).rgb, 1.0);
        }
        """;

    /// <summary>
    /// Copies the drawn scene into the window; with MARK defined the copy also marks in depth the
    /// pixels that lie on an edge. With SMOOTH defined it is instead a second pass over that copy,
    /// which smooths its edges: where the colour steps sharply across a pixel, the edge
    /// is followed both ways to its ends, and the pixel takes in its neighbour across the edge by
    /// how far it lies along the step, so that a staircase turns into the slope it stands for.
    /// Colours are compared as they are, not by brightness alone, since pink on violet is as bright
    /// as the violet. Flat areas and gentle gradients are discarded, leaving the copy beneath, and
    /// the straight sides of shapes come out untouched; text and the interface are drawn afterwards.
    /// </summary>
    public const string PresentFragment = """
        uniform sampler2D uScene;
        uniform vec2 uOrigin;
        out vec4 oColor;
        #if defined(MARK) || defined(SMOOTH)
        // Below this step in any channel between a pixel and its neighbours nothing is smoothed.
        const float EdgeMin = 0.04;
        // How much a lone pixel unlike all its neighbours is blended into them.
        const float Subpixel = 0.5;
        // How far each step of the walk along an edge goes, in pixels: forty in all.
        const int Steps = 12;
        const int Stride[Steps] = int[](1, 1, 1, 1, 2, 2, 2, 2, 4, 8, 8, 8);
        vec3 at(ivec2 p, ivec2 o) { return texelFetch(uScene, p + o, 0).rgb; }
        float sum(vec3 v) { return abs(v.r) + abs(v.g) + abs(v.b); }
        float largest(vec3 v) { return max(max(v.r, v.g), v.b); }
        // Where the colour half a pixel across from q lies between the two sides of an edge,
        // less the edge's own place: the walk along the edge stops where this grows large.
        float offEdge(ivec2 q, ivec2 across, vec3 d, float start) {
            ivec2 last = textureSize(uScene, 0) - 1;
            q = clamp(q, ivec2(0), last);
            return dot(at(q, ivec2(0)) + at(clamp(q + across, ivec2(0), last), ivec2(0)), d) * 0.5 - start;
        }
        #endif
        void main() {
            ivec2 p = ivec2(gl_FragCoord.xy - uOrigin);
            vec3 m = texelFetch(uScene, p, 0).rgb;
        #if defined(MARK) || defined(SMOOTH)
            vec3 n = at(p, ivec2(0, 1)), s = at(p, ivec2(0, -1));
            vec3 e = at(p, ivec2(1, 0)), w = at(p, ivec2(-1, 0));
            float contrast = largest(max(max(abs(n - m), abs(s - m)), max(abs(e - m), abs(w - m))));
        #endif
        #ifdef MARK
            // Depth 0 marks a pixel on an edge for the smoothing pass, whose depth test passes there alone.
            oColor = vec4(m, 1.0);
            gl_FragDepth = contrast < EdgeMin ? 1.0 : 0.0;
        #elif defined(SMOOTH)
            // The copy beneath already holds this pixel (the depth test keeps most such away).
            if (contrast < EdgeMin)
                discard;
            vec3 ne = at(p, ivec2(1, 1)), nw = at(p, ivec2(-1, 1));
            vec3 se = at(p, ivec2(1, -1)), sw = at(p, ivec2(-1, -1));
            // An edge that runs along the rows changes most going up and down.
            float upDown = sum(nw + sw - 2.0 * w) + 2.0 * sum(n + s - 2.0 * m) + sum(ne + se - 2.0 * e);
            float leftRight = sum(nw + ne - 2.0 * n) + 2.0 * sum(w + e - 2.0 * m) + sum(sw + se - 2.0 * s);
            bool alongRows = upDown >= leftRight;

            ivec2 across = alongRows ? ivec2(0, 1) : ivec2(1, 0);
            ivec2 along = alongRows ? ivec2(1, 0) : ivec2(0, 1);
            vec3 before = alongRows ? s : w;
            vec3 after = alongRows ? n : e;
            // The pixel leans towards the side across which the colour changes most.
            vec3 other = after;
            if (sum(before - m) >= sum(after - m)) {
                across = -across;
                other = before;
            }
            // Colours are placed between this pixel's (0) and the other side's (1); the edge is at a half.
            vec3 d = (other - m) / dot(other - m, other - m);
            float start = dot(m, d) + 0.5;

            // Follow the edge both ways, half a pixel across it (the mean of the pixels on
            // either side), until the colour leaves it. Whole pixels are fetched: a processor
            // renderer fetches one far faster than it filters between four.
            ivec2 a = p - along, b = p + along;
            float da = offEdge(a, across, d, start);
            float db = offEdge(b, across, d, start);
            bool endA = abs(da) >= 0.25, endB = abs(db) >= 0.25;
            for (int i = 1; i < Steps && !(endA && endB); i++) {
                if (!endA) {
                    a -= along * Stride[i];
                    da = offEdge(a, across, d, start);
                    endA = abs(da) >= 0.25;
                }
                if (!endB) {
                    b += along * Stride[i];
                    db = offEdge(b, across, d, start);
                    endB = abs(db) >= 0.25;
                }
            }
            float toA = abs(dot(vec2(p - a), vec2(along)));
            float toB = abs(dot(vec2(b - p), vec2(along)));
            // A step of a staircase ends where the edge moves over to this pixel's side, and only
            // that end shapes the slope through it. Where both ends close in the same way, or the
            // edge runs on out of reach, it is a shape's straight side, which stays crisp.
            bool turnsA = !endA || da > 0.0, turnsB = !endB || db > 0.0;
            bool step = toA < toB ? turnsA && !turnsB : turnsB && !turnsA;
            float offset = step ? 0.5 - min(toA, toB) / (toA + toB) : 0.0;

            vec3 average = (2.0 * (n + s + e + w) + ne + nw + se + sw) / 12.0;
            float lone = smoothstep(0.0, 1.0, clamp(largest(abs(average - m)) / contrast, 0.0, 1.0));
            offset = max(offset, lone * lone * Subpixel);
            vec2 texel = 1.0 / vec2(textureSize(uScene, 0));
            vec2 uv = (vec2(p) + 0.5 + vec2(across) * offset) * texel;
            oColor = vec4(textureLod(uScene, uv, 0.0).rgb, 1.0);
        #else
            oColor = vec4(m, 1.0);
        #endif
        }
        """;
}
