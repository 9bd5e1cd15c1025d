// Cuts a polygon (an outer ring and its holes, open rings on the 0.1 px grid) into triangles by ear
// clipping, so the game reads its triangles instead of computing them at every start.
//
// The points of a polygon are numbered outer ring first, then each hole in order; a triangle is three of
// those numbers. Triangles run clockwise on screen like the outer ring (positive area with y down).
// Arithmetic is on integer tenths of a pixel, so every orientation test is exact.

/** The polygon's points as integer tenths, numbered outer ring first, then the holes. */
function tenths(polygon) {
  return [polygon.outer, ...polygon.holes].flat().map(([x, y]) => [Math.round(x * 10), Math.round(y * 10)]);
}

function cross(a, b, c) {
  return (b[0] - a[0]) * (c[1] - a[1]) - (b[1] - a[1]) * (c[0] - a[0]);
}

function same(p, q) {
  return p[0] === q[0] && p[1] === q[1];
}

/** Whether p lies inside triangle abc (clockwise on screen) or on its boundary. */
function inTriangle(a, b, c, p) {
  return cross(a, b, p) >= 0 && cross(b, c, p) >= 0 && cross(c, a, p) >= 0;
}

/** Whether segments pq and rs meet anywhere other than at a shared end point. */
function segmentsMeet(p, q, r, s) {
  if (same(p, r) || same(p, s) || same(q, r) || same(q, s)) return false;
  const d1 = Math.sign(cross(p, q, r)), d2 = Math.sign(cross(p, q, s));
  const d3 = Math.sign(cross(r, s, p)), d4 = Math.sign(cross(r, s, q));
  if (d1 * d2 < 0 && d3 * d4 < 0) return true;
  const on = (a, b, c) => cross(a, b, c) === 0 && Math.min(a[0], b[0]) <= c[0] && c[0] <= Math.max(a[0], b[0])
    && Math.min(a[1], b[1]) <= c[1] && c[1] <= Math.max(a[1], b[1]);
  return on(p, q, r) || on(p, q, s) || on(r, s, p) || on(r, s, q);
}

/** The ring numbers (point indices) of each ring of the polygon. */
function ringIndices(polygon) {
  const rings = [];
  let start = 0;
  for (const ring of [polygon.outer, ...polygon.holes]) {
    rings.push(ring.map((_, i) => start + i));
    start += ring.length;
  }
  return rings;
}

/**
 * Joins each hole to the outer boundary by a bridge (a cut run both ways), giving one ring of point indices
 * (bridge ends appear twice). The bridge goes from the hole's rightmost point to the nearest boundary point it
 * can see without crossing any ring.
 */
function bridgeHoles(polygon, pts) {
  const [outer, ...holes] = ringIndices(polygon);
  let merged = outer;
  const edges = () => {
    const list = [];
    const rings = [merged, ...holes];
    for (const ring of rings) for (let i = 0; i < ring.length; i++) list.push([ring[i], ring[(i + 1) % ring.length]]);
    return list;
  };
  const order = holes.map((h, k) => k).sort((a, b) => Math.max(...holes[b].map((i) => pts[i][0])) - Math.max(...holes[a].map((i) => pts[i][0])));
  for (const k of order) {
    const hole = holes[k];
    let m = 0;
    for (let i = 1; i < hole.length; i++) if (pts[hole[i]][0] > pts[hole[m]][0]) m = i;
    const mp = pts[hole[m]];
    const all = edges();
    const candidates = merged.map((v, at) => ({ v, at, d: (pts[v][0] - mp[0]) ** 2 + (pts[v][1] - mp[1]) ** 2 }))
      .sort((a, b) => a.d - b.d);
    const seen = candidates.find(({ v, at }) => {
      const prev = pts[merged[(at - 1 + merged.length) % merged.length]], next = pts[merged[(at + 1) % merged.length]];
      const p = pts[v];
      // The bridge must leave p into the land, between its two boundary edges.
      const convex = cross(prev, p, next) > 0;
      const left = cross(prev, p, mp) > 0, right = cross(p, next, mp) > 0;
      if (convex ? !(left && right) : !(left || right)) return false;
      return !all.some(([a, b]) => segmentsMeet(p, mp, pts[a], pts[b]));
    });
    if (!seen) throw new Error(`no bridge from hole ${k} to its outer ring`);
    const holeRun = [...hole.slice(m), ...hole.slice(0, m), hole[m]];
    merged = [...merged.slice(0, seen.at + 1), ...holeRun, ...merged.slice(seen.at)];
    holes[k] = [];
  }
  return merged;
}

/** The triangles of the polygon, a flat list of point indices, three per triangle. */
export function triangulate(polygon) {
  const pts = tenths(polygon);
  const ring = polygon.holes.length ? bridgeHoles(polygon, pts) : ringIndices(polygon)[0];
  const n = ring.length;
  const prev = ring.map((_, i) => (i - 1 + n) % n), next = ring.map((_, i) => (i + 1) % n);
  const p = (i) => pts[ring[i]];
  const isEar = (i) => {
    const a = p(prev[i]), b = p(i), c = p(next[i]);
    if (cross(a, b, c) <= 0) return false;
    for (let j = next[next[i]]; j !== prev[i]; j = next[j]) {
      const q = p(j);
      if (same(q, a) || same(q, b) || same(q, c)) continue;
      if (cross(p(prev[j]), q, p(next[j])) > 0) continue; // only reflex points can lie in an ear
      if (inTriangle(a, b, c, q)) return false;
    }
    return true;
  };
  const triangles = [];
  let left = n, i = 0, tried = 0;
  while (left > 3) {
    if (isEar(i)) {
      triangles.push(ring[prev[i]], ring[i], ring[next[i]]);
      next[prev[i]] = next[i];
      prev[next[i]] = prev[i];
      left--;
      tried = 0;
      i = prev[i];
      continue;
    }
    i = next[i];
    if (++tried > left) throw new Error(`no ear among the ${left} points left`);
  }
  if (cross(p(prev[i]), p(i), p(next[i])) <= 0) throw new Error('the last three points do not make a triangle');
  triangles.push(ring[prev[i]], ring[i], ring[next[i]]);
  return triangles;
}

/**
 * What is wrong with a polygon's triangles: indices out of range, a triangle of the wrong winding or no area,
 * a ring edge not used exactly once (in the ring's direction), an inner edge not used once each way, or areas
 * that do not add up to the polygon's. Returns the list of faults (empty when they are right).
 */
export function triangleFaults(polygon, triangles) {
  if (!Array.isArray(triangles)) return ['triangles must be a list of point numbers'];
  const pts = tenths(polygon);
  if (triangles.length === 0 || triangles.length % 3 !== 0) return [`triangles must be three point numbers each, not ${triangles.length} numbers`];
  const bad = triangles.findIndex((v) => !Number.isInteger(v) || v < 0 || v >= pts.length);
  if (bad >= 0) return [`triangle ${Math.floor(bad / 3)} names point ${triangles[bad]}, the polygon has points 0 to ${pts.length - 1}`];
  const faults = [];
  const uses = new Map();
  let area = 0;
  for (let t = 0; t < triangles.length; t += 3) {
    const [a, b, c] = [triangles[t], triangles[t + 1], triangles[t + 2]];
    const twice = cross(pts[a], pts[b], pts[c]);
    if (twice <= 0) faults.push(`triangle ${t / 3} must run clockwise on screen like the outer ring and have an area`);
    area += twice;
    for (const [u, v] of [[a, b], [b, c], [c, a]]) uses.set(`${u},${v}`, (uses.get(`${u},${v}`) ?? 0) + 1);
  }
  const ringEdges = new Set();
  for (const ring of ringIndices(polygon)) {
    for (let i = 0; i < ring.length; i++) {
      const u = ring[i], v = ring[(i + 1) % ring.length];
      ringEdges.add(`${u},${v}`);
      if (uses.get(`${u},${v}`) !== 1 || uses.has(`${v},${u}`)) faults.push(`the ring edge from point ${u} to ${v} must be the side of exactly one triangle`);
    }
  }
  for (const [edge, count] of uses) {
    if (ringEdges.has(edge)) continue;
    const [u, v] = edge.split(',');
    if (count !== 1 || uses.get(`${v},${u}`) !== 1) faults.push(`the inner edge from point ${u} to ${v} must be shared by two triangles, once each way`);
  }
  const rings = ringIndices(polygon).map((r) => r.map((i) => pts[i]));
  const expected = rings.reduce((sum, r) => {
    let s = 0;
    for (let i = 0, j = r.length - 1; i < r.length; j = i++) s += r[j][0] * r[i][1] - r[i][0] * r[j][1];
    return sum + s;
  }, 0);
  if (Math.abs(area - expected) > 1) faults.push(`the triangles cover ${area / 200} px², the polygon ${expected / 200} px²`);
  return faults;
}
