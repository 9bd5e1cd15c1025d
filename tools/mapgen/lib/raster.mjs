// A small RGB raster with anti-aliasing by supersampling, enough to draw the map preview
// without any native module: scanline polygon fill, thick lines, rectangles, 5x7 text, PNG output.

import zlib from 'node:zlib';

/**
 * Coordinates passed to the drawing methods are canvas pixels, while the buffer holds `samples` ×
 * `samples` subpixels per pixel, three bytes each. The shapes, lines and text all end in
 * fillRings, so later calls paint over earlier ones, and toPng can be called once drawing is done.
 */
export class Raster {
  constructor(width, height, samples = 3, background = [255, 255, 255]) {
    this.width = width;
    this.height = height;
    this.s = samples;
    this.w = width * samples;
    this.h = height * samples;
    this.data = new Uint8Array(this.w * this.h * 3);
    for (let i = 0; i < this.w * this.h; i++) this.data.set(background, i * 3);
  }

  /**
   * Takes subpixel indices, not canvas pixels, and ignores those outside the buffer. The byte
   * array drops fractions: black at alpha 0.5 over 255 gives 127.5, stored as 127.
   */
  blend(ix, iy, [r, g, b], alpha) {
    if (ix < 0 || iy < 0 || ix >= this.w || iy >= this.h) return;
    const k = (iy * this.w + ix) * 3;
    const d = this.data;
    d[k] = d[k] + (r - d[k]) * alpha;
    d[k + 1] = d[k + 1] + (g - d[k + 1]) * alpha;
    d[k + 2] = d[k + 2] + (b - d[k + 2]) * alpha;
  }

  /** Fills the even-odd interior of a set of rings given in canvas pixels. */
  fillRings(rings, color, alpha = 1) {
    const s = this.s;
    let y0 = Infinity, y1 = -Infinity;
    for (const ring of rings) for (const p of ring) { y0 = Math.min(y0, p[1]); y1 = Math.max(y1, p[1]); }
    // With no points the limits stay infinite, the start lies beyond the end and nothing is
    // painted.
    const rowStart = Math.max(0, Math.floor(y0 * s)), rowEnd = Math.min(this.h - 1, Math.ceil(y1 * s));
    const xs = [];
    for (let iy = rowStart; iy <= rowEnd; iy++) {
      // Each subpixel row is sampled at its centre, so with 3 samples row 0 is tested at y = 1/6.
      const y = (iy + 0.5) / s;
      xs.length = 0;
      for (const ring of rings) {
        for (let i = 0, n = ring.length, j = n - 1; i < n; j = i++) {
          const [ax, ay] = ring[j];
          const [bx, by] = ring[i];
          // The strict comparison on both ends counts a vertex lying on the scan line once where
          // the outline passes through it, which keeps the crossings paired. Horizontal edges
          // never pass the test, so the division by `by - ay` cannot be by zero.
          if ((ay > y) !== (by > y)) xs.push(ax + ((y - ay) * (bx - ax)) / (by - ay));
        }
      }
      xs.sort((a, b) => a - b);
      for (let k = 0; k + 1 < xs.length; k += 2) {
        // Paints the subpixels whose centres lie within the span. With 3 samples, a span from 1 to
        // 2 gives ceil(2.5) = 3 to floor(5.5) = 5, exactly the three subpixels of pixel 1.
        const from = Math.max(0, Math.ceil(xs[k] * s - 0.5));
        const to = Math.min(this.w - 1, Math.floor(xs[k + 1] * s - 0.5));
        for (let ix = from; ix <= to; ix++) this.blend(ix, iy, color, alpha);
      }
    }
  }

  line(ax, ay, bx, by, width, color, alpha = 1) {
    const dx = bx - ax, dy = by - ay;
    const len = Math.hypot(dx, dy);
    // A zero length would make the normal below NaN.
    if (len === 0) return;
    // Half the width along the normal, added on one side and subtracted on the other. A line from
    // (0, 0) to (10, 0) of width 2 gets (0, 1), so it covers y from -1 to 1 and ends flush at its
    // end points.
    const nx = (-dy / len) * (width / 2), ny = (dx / len) * (width / 2);
    this.fillRings([[[ax + nx, ay + ny], [bx + nx, by + ny], [bx - nx, by - ny], [ax - nx, ay - ny]]], color, alpha);
  }

  /**
   * Expects an open ring, as the modulo joins the last point to the first. Segments are filled
   * separately, so with alpha below 1 their overlaps at corners blend twice.
   */
  ringOutline(ring, width, color, alpha = 1) {
    for (let i = 0, n = ring.length; i < n; i++) {
      const a = ring[i], b = ring[(i + 1) % n];
      this.line(a[0], a[1], b[0], b[1], width, color, alpha);
    }
  }

  fillRect(x, y, w, h, color, alpha = 1) {
    this.fillRings([[[x, y], [x + w, y], [x + w, y + h], [x, y + h]]], color, alpha);
  }

  /**
   * The stroke is centred on the edges, so half its width falls outside the rectangle.
   */
  strokeRect(x, y, w, h, width, color, alpha = 1) {
    this.ringOutline([[x, y], [x + w, y], [x + w, y + h], [x, y + h]], width, color, alpha);
  }

  /**
   * Approximates the circle by a 16-sided polygon with its corners on the radius.
   */
  disc(cx, cy, radius, color, alpha = 1) {
    const ring = [];
    for (let i = 0; i < 16; i++) ring.push([cx + radius * Math.cos((i * Math.PI) / 8), cy + radius * Math.sin((i * Math.PI) / 8)]);
    this.fillRings([ring], color, alpha);
  }

  /** Upper-case 5x7 text with its top-left corner at (x, y), `size` canvas px per font pixel. */
  text(str, x, y, color, size = 1) {
    let cx = x;
    for (const ch of str.toUpperCase()) {
      // Characters without a glyph are drawn as a question mark.
      const rows = FONT[ch] ?? FONT['?'];
      rows.forEach((row, ry) => {
        // Bit 16 is the leftmost column: the row 01110 is 14, which paints columns 1 to 3.
        for (let rx = 0; rx < 5; rx++) if (row & (16 >> rx)) this.fillRect(cx + rx * size, y + ry * size, size, size, color);
      });
      // Five columns and a blank one, so the returned advance includes the gap after the last
      // character: two characters at size 1 return 12.
      cx += 6 * size;
    }
    return cx - x;
  }

  /** Box-filters the supersampled buffer down and encodes it as an 8-bit RGB PNG. */
  toPng() {
    const { width, height, s } = this;
    // Each PNG row is one filter byte followed by three bytes per pixel.
    const raw = Buffer.alloc((width * 3 + 1) * height);
    for (let y = 0; y < height; y++) {
      raw[y * (width * 3 + 1)] = 0;
      for (let x = 0; x < width; x++) {
        for (let c = 0; c < 3; c++) {
          let sum = 0;
          for (let sy = 0; sy < s; sy++) for (let sx = 0; sx < s; sx++) sum += this.data[((y * s + sy) * this.w + x * s + sx) * 3 + c];
          // With 3 samples, five subpixels at 255 and four at 0 give 1275 / 9, rounded to 142.
          raw[y * (width * 3 + 1) + 1 + x * 3 + c] = Math.round(sum / (s * s));
        }
      }
    }
    // The last three bytes stay 0: standard compression and filtering, no interlacing.
    const ihdr = Buffer.alloc(13);
    ihdr.writeUInt32BE(width, 0);
    ihdr.writeUInt32BE(height, 4);
    ihdr[8] = 8; // bit depth
    ihdr[9] = 2; // RGB
    return Buffer.concat([
      Buffer.from([0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a]),
      chunk('IHDR', ihdr),
      chunk('IDAT', zlib.deflateSync(raw, { level: 9 })),
      chunk('IEND', Buffer.alloc(0)),
    ]);
  }
}

const CRC_TABLE = new Uint32Array(256).map((_, n) => {
  let c = n;
  for (let k = 0; k < 8; k++) c = c & 1 ? 0xedb88320 ^ (c >>> 1) : c >>> 1;
  // XOR yields signed 32-bit numbers; the shift by zero makes them unsigned.
  return c >>> 0;
});

function crc32(buf) {
  let c = 0xffffffff;
  for (const b of buf) c = CRC_TABLE[(c ^ b) & 0xff] ^ (c >>> 8);
  // Must be unsigned, because writeUInt32BE rejects negative values.
  return (c ^ 0xffffffff) >>> 0;
}

/**
 * The length counts the body alone, whereas the checksum covers the type and the body but not the
 * length.
 */
function chunk(type, body) {
  const head = Buffer.alloc(8);
  head.writeUInt32BE(body.length, 0);
  head.write(type, 4, 'ascii');
  const crc = Buffer.alloc(4);
  crc.writeUInt32BE(crc32(Buffer.concat([head.subarray(4), body])), 0);
  return Buffer.concat([head, body, crc]);
}

/**
 * Seven rows of five columns, top to bottom, with 1 for a painted cell. Letters need only upper
 * case because text() converts its input first.
 */
const GLYPHS = {
  A: '01110 10001 10001 11111 10001 10001 10001', B: '11110 10001 10001 11110 10001 10001 11110',
  C: '01110 10001 10000 10000 10000 10001 01110', D: '11110 10001 10001 10001 10001 10001 11110',
  E: '11111 10000 10000 11110 10000 10000 11111', F: '11111 10000 10000 11110 10000 10000 10000',
  G: '01110 10001 10000 10111 10001 10001 01111', H: '10001 10001 10001 11111 10001 10001 10001',
  I: '01110 00100 00100 00100 00100 00100 01110', J: '00111 00010 00010 00010 00010 10010 01100',
  K: '10001 10010 10100 11000 10100 10010 10001', L: '10000 10000 10000 10000 10000 10000 11111',
  M: '10001 11011 10101 10101 10001 10001 10001', N: '10001 10001 11001 10101 10011 10001 10001',
  O: '01110 10001 10001 10001 10001 10001 01110', P: '11110 10001 10001 11110 10000 10000 10000',
  Q: '01110 10001 10001 10001 10101 10010 01101', R: '11110 10001 10001 11110 10100 10010 10001',
  S: '01111 10000 10000 01110 00001 00001 11110', T: '11111 00100 00100 00100 00100 00100 00100',
  U: '10001 10001 10001 10001 10001 10001 01110', V: '10001 10001 10001 10001 10001 01010 00100',
  W: '10001 10001 10001 10101 10101 10101 01010', X: '10001 10001 01010 00100 01010 10001 10001',
  Y: '10001 10001 10001 01010 00100 00100 00100', Z: '11111 00001 00010 00100 01000 10000 11111',
  0: '01110 10001 10011 10101 11001 10001 01110', 1: '00100 01100 00100 00100 00100 00100 01110',
  2: '01110 10001 00001 00010 00100 01000 11111', 3: '11111 00010 00100 00010 00001 10001 01110',
  4: '00010 00110 01010 10010 11111 00010 00010', 5: '11111 10000 11110 00001 00001 10001 01110',
  6: '00110 01000 10000 11110 10001 10001 01110', 7: '11111 00001 00010 00100 01000 01000 01000',
  8: '01110 10001 10001 01110 10001 10001 01110', 9: '01110 10001 10001 01111 00001 00010 01100',
  '-': '00000 00000 00000 11111 00000 00000 00000', '&': '01100 10010 10100 01000 10101 10010 01101',
  '.': '00000 00000 00000 00000 00000 01100 01100', ',': '00000 00000 00000 00000 01100 00100 01000',
  ':': '00000 01100 01100 00000 01100 01100 00000', '?': '01110 10001 00001 00010 00100 00000 00100',
  ' ': '00000 00000 00000 00000 00000 00000 00000', '(': '00010 00100 01000 01000 01000 00100 00010',
  ')': '01000 00100 00010 00010 00010 00100 01000', '/': '00000 00001 00010 00100 01000 10000 00000',
};

/**
 * Parses each row into a number once at load, so A starts with 14. It can stand below the class
 * because text() reads it only when called.
 */
const FONT = Object.fromEntries(Object.entries(GLYPHS).map(([ch, rows]) => [ch, rows.split(' ').map((r) => parseInt(r, 2))]));
