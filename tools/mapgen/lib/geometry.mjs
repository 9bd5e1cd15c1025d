// Plane geometry on canvas coordinates (x to the right, y downwards).
// Rings here are open (no repeated last point) unless a function says otherwise.

/** Signed area by the shoelace formula; positive means clockwise on screen (y grows downwards). */
export function signedArea(ring) {
  let sum = 0;
  for (let i = 0, n = ring.length, j = n - 1; i < n; j = i++) {
    sum += ring[j][0] * ring[i][1] - ring[i][0] * ring[j][1];
  }
  return sum / 2;
}

/** Drops the repeated closing point of a GeoJSON-style ring. */
export function openRing(ring) {
  const n = ring.length;
  if (n > 1 && ring[0][0] === ring[n - 1][0] && ring[0][1] === ring[n - 1][1]) return ring.slice(0, n - 1);
  return ring.slice();
}

export function centroid(ring) {
  let a = 0, cx = 0, cy = 0;
  for (let i = 0, n = ring.length, j = n - 1; i < n; j = i++) {
    const f = ring[j][0] * ring[i][1] - ring[i][0] * ring[j][1];
    a += f;
    cx += (ring[j][0] + ring[i][0]) * f;
    cy += (ring[j][1] + ring[i][1]) * f;
  }
  if (a === 0) return ring[0].slice();
  return [cx / (3 * a), cy / (3 * a)];
}

export function ringBounds(ring) {
  let x0 = Infinity, y0 = Infinity, x1 = -Infinity, y1 = -Infinity;
  for (const [x, y] of ring) {
    if (x < x0) x0 = x;
    if (x > x1) x1 = x;
    if (y < y0) y0 = y;
    if (y > y1) y1 = y;
  }
  return { x0, y0, x1, y1 };
}

/** Even-odd point test against one ring. */
export function pointInRing(px, py, ring) {
  let inside = false;
  for (let i = 0, n = ring.length, j = n - 1; i < n; j = i++) {
    const [xi, yi] = ring[i];
    const [xj, yj] = ring[j];
    if ((yi > py) !== (yj > py) && px < ((xj - xi) * (py - yi)) / (yj - yi) + xi) inside = !inside;
  }
  return inside;
}

/** A polygon is { outer, holes }: inside the outer ring and outside every hole. */
export function pointInPolygon(px, py, polygon) {
  if (!pointInRing(px, py, polygon.outer)) return false;
  for (const hole of polygon.holes) if (pointInRing(px, py, hole)) return false;
  return true;
}

function pointSegmentDistanceSquared(p, a, b) {
  const dx = b[0] - a[0], dy = b[1] - a[1];
  let t = 0;
  const len = dx * dx + dy * dy;
  if (len > 0) t = Math.max(0, Math.min(1, ((p[0] - a[0]) * dx + (p[1] - a[1]) * dy) / len));
  const ex = a[0] + t * dx - p[0], ey = a[1] + t * dy - p[1];
  return ex * ex + ey * ey;
}

/**
 * Douglas–Peucker between points[first] and points[last], both kept; marks the kept indices in
 * `keep`. Used on arcs, whose end points are the junctions between regions, so an arc that two
 * regions share is simplified once and stays identical for both.
 */
export function douglasPeucker(points, first, last, tolerance, keep) {
  keep[first] = keep[last] = 1;
  const tol2 = tolerance * tolerance;
  const stack = [[first, last]];
  while (stack.length) {
    const [f, l] = stack.pop();
    const best = farthestBetween(points, f, l);
    if (best !== -1 && best.d > tol2) {
      keep[best.i] = 1;
      stack.push([f, best.i], [best.i, l]);
    }
  }
}

/**
 * The point strictly between f and l farthest from the chord f-l, as { i, d } (squared distance),
 * or -1; indices in `skip` are passed over.
 */
export function farthestBetween(points, f, l, skip) {
  let best = -1;
  for (let i = f + 1; i < l; i++) {
    if (skip && skip.has(i)) continue;
    const d = pointSegmentDistanceSquared(points[i], points[f], points[l]);
    if (best === -1 || d > best.d) best = { i, d };
  }
  return best;
}

/** Index of the point farthest from points[0] (a closed arc is first split there). */
export function farthestFromStart(points) {
  let far = 1, farD = -1;
  for (let i = 1; i < points.length - 1; i++) {
    const dx = points[i][0] - points[0][0], dy = points[i][1] - points[0][1];
    if (dx * dx + dy * dy > farD) { farD = dx * dx + dy * dy; far = i; }
  }
  return far;
}

/** Sign of the cross product (b - a) x (c - a); exact for the integer coordinates the checks use. */
export function orient(a, b, c) {
  const v = (b[0] - a[0]) * (c[1] - a[1]) - (b[1] - a[1]) * (c[0] - a[0]);
  return v > 0 ? 1 : v < 0 ? -1 : 0;
}

function onSegment(a, b, p) {
  return Math.min(a[0], b[0]) <= p[0] && p[0] <= Math.max(a[0], b[0])
    && Math.min(a[1], b[1]) <= p[1] && p[1] <= Math.max(a[1], b[1]);
}

function samePoint(p, q) {
  return p[0] === q[0] && p[1] === q[1];
}

/**
 * Whether two segments meet anywhere other than at one common end point.
 * Crossing, touching and running along each other all count.
 */
export function segmentsConflict(a, b, c, d) {
  const o1 = orient(a, b, c), o2 = orient(a, b, d), o3 = orient(c, d, a), o4 = orient(c, d, b);
  if (o1 * o2 < 0 && o3 * o4 < 0) return true;
  const contacts = [];
  if (o1 === 0 && onSegment(a, b, c)) contacts.push(c);
  if (o2 === 0 && onSegment(a, b, d)) contacts.push(d);
  if (o3 === 0 && onSegment(c, d, a)) contacts.push(a);
  if (o4 === 0 && onSegment(c, d, b)) contacts.push(b);
  if (contacts.length === 0) return false;
  const p = contacts[0];
  const isEndOfBoth = (samePoint(p, a) || samePoint(p, b)) && (samePoint(p, c) || samePoint(p, d));
  return !(isEndOfBoth && contacts.every((q) => samePoint(q, p)));
}

/**
 * Finds the segments of polylines that conflict. Each polyline is a list of integer points.
 * Segments may share end points (a line's own vertices, the junctions where lines join);
 * any other contact is a conflict. Returns { a, i, b, j }: segment i of line a meets
 * segment j of line b (a may equal b).
 */
export function findConflicts(lines, cell = 64) {
  const grid = new Map();
  lines.forEach((pts, li) => {
    for (let i = 0; i + 1 < pts.length; i++) {
      const a = pts[i], b = pts[i + 1];
      const s = { li, i, a, b };
      const gx0 = Math.floor(Math.min(a[0], b[0]) / cell), gx1 = Math.floor(Math.max(a[0], b[0]) / cell);
      const gy0 = Math.floor(Math.min(a[1], b[1]) / cell), gy1 = Math.floor(Math.max(a[1], b[1]) / cell);
      for (let gx = gx0; gx <= gx1; gx++) {
        for (let gy = gy0; gy <= gy1; gy++) {
          const key = gx * 100003 + gy;
          let list = grid.get(key);
          if (!list) grid.set(key, (list = []));
          list.push(s);
        }
      }
    }
  });
  const found = new Map();
  for (const list of grid.values()) {
    for (let p = 0; p < list.length; p++) {
      for (let q = p + 1; q < list.length; q++) {
        const s = list[p], t = list[q];
        if (segmentsConflict(s.a, s.b, t.a, t.b)) found.set(`${s.li}:${s.i}:${t.li}:${t.i}`, { a: s.li, i: s.i, b: t.li, j: t.i });
      }
    }
  }
  return [...found.values()];
}

/**
 * The x-intervals where a horizontal line at height y lies inside the polygon (even-odd over all rings).
 */
export function scanIntervals(y, rings) {
  const xs = [];
  for (const ring of rings) {
    for (let i = 0, n = ring.length, j = n - 1; i < n; j = i++) {
      const [x0, y0] = ring[j];
      const [x1, y1] = ring[i];
      if ((y0 > y) !== (y1 > y)) xs.push(x0 + ((y - y0) * (x1 - x0)) / (y1 - y0));
    }
  }
  xs.sort((a, b) => a - b);
  const out = [];
  for (let i = 0; i + 1 < xs.length; i += 2) out.push([xs[i], xs[i + 1]]);
  return out;
}

export function rectsOverlap(a, b) {
  return a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
