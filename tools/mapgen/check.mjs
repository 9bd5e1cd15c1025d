// Checks a world-map.json against the rules in assets/map/README.md.
//
//   node check.mjs [path/to/world-map.json]
//
// Prints every broken rule and exits with 1 when there is one.

import fs from 'node:fs';
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import { triangleFaults } from './lib/triangulate.mjs';
import { findConflicts, pointInPolygon, pointInRing, rectsOverlap, ringBounds, scanIntervals, signedArea } from './lib/geometry.mjs';

const SECTOR_COUNT = 13;
const DEFAULT_LABEL_BOX = { width: 120, height: 16 };
const MAX_BYTES = 300 * 1024;

/**
 * A tenth such as 0.1 has no exact binary form, so the test allows 1e-6 around a whole number of
 * tenths; 12.35 gives 123.5 and fails. Number.isFinite turns away strings and NaN without
 * converting them.
 */
function isTenth(v) {
  return Number.isFinite(v) && Math.abs(v * 10 - Math.round(v * 10)) < 1e-6;
}

function isRect(r) {
  return r && typeof r === 'object' && ['x', 'y', 'width', 'height'].every((k) => Number.isFinite(r[k]))
    && r.width > 0 && r.height > 0;
}

/** A point well inside the polygon: the middle of the widest span across its middle row. */
function interiorPoint(polygon) {
  const b = ringBounds(polygon.outer);
  const rings = [polygon.outer, ...polygon.holes];
  for (const t of [0.5, 0.4, 0.6, 0.3, 0.7, 0.2, 0.8]) {
    // The extra 0.013 keeps the row off the 0.1 grid where the vertices lie: with y0 = 10, a
    // height of 5 and t = 0.5 the row is 12.513.
    const y = b.y0 + (b.y1 - b.y0) * t + 0.013;
    const spans = scanIntervals(y, rings);
    if (spans.length) {
      const [x0, x1] = spans.reduce((w, s) => (s[1] - s[0] > w[1] - w[0] ? s : w));
      return [(x0 + x1) / 2, y];
    }
  }
  // Reached when no row crosses the outline, as when its points share one y and the rows fall
  // 0.013 below it.
  return null;
}

/**
 * Collects broken rules as text instead of throwing, so one run can report many. A wrong sector
 * list stops it at once; a malformed ring stops it after the per-sector pass, before borders and
 * overlaps are compared. Without bytes the size rule is skipped.
 */
export function checkWorldMap(map, { labelBox = DEFAULT_LABEL_BOX, bytes } = {}) {
  const problems = [];
  const fail = (where, rule) => problems.push(`${where}: ${rule}`);
  if (bytes !== undefined && bytes > MAX_BYTES) fail('file', `is ${bytes} bytes, over ${MAX_BYTES}`);
  if (!map || map.canvas?.width !== 1280 || map.canvas?.height !== 720) fail('canvas', 'must be {"width":1280,"height":720}');
  if (!Array.isArray(map?.sectors) || map.sectors.length !== SECTOR_COUNT) {
    fail('sectors', `must list ${SECTOR_COUNT} sectors`);
    return problems;
  }
  // A wrong canvas is reported but does not stop the check; points are then measured against the
  // size the file gives, or 1280 by 720 when it has no canvas.
  const { width: W, height: H } = map.canvas ?? { width: 1280, height: 720 };
  const keys = new Set();
  const segments = new Map(); // undirected segment -> [{ sector, forward }]
  // Once false it stays false for the sectors that follow too, and the steps that need sound rings
  // are skipped.
  let ringsOk = true;

  map.sectors.forEach((sector, s) => {
    const at = `sectors[${s}]`;
    if (sector.index !== s) fail(at, `index must be ${s}`);
    if (typeof sector.key !== 'string' || !/^[a-z][a-z_]*$/.test(sector.key)) fail(at, 'key must be lower-case words joined by _');
    else if (keys.has(sector.key)) fail(at, `key ${sector.key} is used twice`);
    else keys.add(sector.key);
    if (!Array.isArray(sector.polygons) || sector.polygons.length === 0) { fail(at, 'needs at least one polygon'); ringsOk = false; return; }
    sector.polygons.forEach((polygon, k) => {
      const rings = [['outer', polygon.outer], ...(Array.isArray(polygon.holes) ? polygon.holes.map((h, i) => [`holes[${i}]`, h]) : [])];
      if (!Array.isArray(polygon.holes)) fail(`${at}.polygons[${k}]`, 'holes must be a list (empty when there are none)');
      for (const [name, ring] of rings) {
        const where = `${at}.polygons[${k}].${name}`;
        if (!Array.isArray(ring) || ring.length < 3) { fail(where, 'needs at least 3 points'); ringsOk = false; continue; }
        const badPoint = ring.findIndex((p) => !Array.isArray(p) || p.length !== 2 || !isTenth(p[0]) || !isTenth(p[1])
          || p[0] < 0 || p[0] > W || p[1] < 0 || p[1] > H);
        if (badPoint >= 0) { fail(where, `point ${badPoint} is not [x,y] on the canvas in steps of 0.1`); ringsOk = false; continue; }
        // A ring may not meet itself at a vertex. The crossing check below permits shared end
        // points, so such a pinch has to be caught here.
        const visited = new Set();
        for (const [x, y] of ring) {
          if (visited.has(`${x},${y}`)) fail(where, `passes (${x}, ${y}) twice`);
          visited.add(`${x},${y}`);
        }
        for (let i = 0; i < ring.length; i++) {
          const a = ring[i], b = ring[(i + 1) % ring.length];
          if (a[0] === b[0] && a[1] === b[1]) {
            fail(where, i + 1 === ring.length ? 'repeats its first point at the end' : `repeats point ${i}`);
            continue;
          }
          // Whole tenths make exact keys and exact integer geometry later: (12.3, 40) becomes
          // "123,400".
          const ka = `${Math.round(a[0] * 10)},${Math.round(a[1] * 10)}`, kb = `${Math.round(b[0] * 10)},${Math.round(b[1] * 10)}`;
          // Ordering the ends gives both directions one key. (1, 2) to (3, 4) yields "10,20;30,40"
          // with forward true; the way back yields the same key with forward false.
          const key = ka < kb ? `${ka};${kb}` : `${kb};${ka}`;
          if (!segments.has(key)) segments.set(key, []);
          segments.get(key).push({ sector: s, forward: ka < kb, where });
        }
        const area = signedArea(ring);
        // Written as a negation so that a ring of zero area fails too.
        if (name === 'outer' && !(area > 0)) fail(where, 'must run clockwise on screen (positive shoelace area, y down)');
        if (name !== 'outer' && !(area < 0)) fail(where, 'a hole must run counter-clockwise on screen');
        // Tests only the hole's first point; a hole that starts inside and cuts an outer edge is
        // found by the crossing check.
        if (name !== 'outer' && !pointInRing(ring[0][0], ring[0][1], polygon.outer)) fail(where, 'lies outside its outer ring');
      }
      if (ringsOk) for (const fault of triangleFaults(polygon, polygon.triangles)) fail(`${at}.polygons[${k}].triangles`, fault);
    });

    const anchor = sector.labelAnchor;
    if (!Array.isArray(anchor) || anchor.length !== 2 || !isTenth(anchor[0]) || !isTenth(anchor[1])) fail(at, 'labelAnchor must be [x,y] in steps of 0.1');
    else if (ringsOk && !sector.polygons.some((p) => pointInPolygon(anchor[0], anchor[1], p))) fail(at, 'labelAnchor lies outside the sector');
    if (!Number.isFinite(sector.labelWidth) || sector.labelWidth < 0) fail(at, 'labelWidth must be a number of px, 0 or more');
    if (!isRect(sector.riskIndicator)) fail(at, 'riskIndicator must be {x,y,width,height} with a positive size');
    else {
      const r = sector.riskIndicator;
      if (r.x < 0 || r.y < 0 || r.x + r.width > W || r.y + r.height > H) fail(at, 'riskIndicator leaves the canvas');
    }
    if (!isRect(sector.bounds)) fail(at, 'bounds must be {x,y,width,height} with a positive size');
    else if (ringsOk) {
      let x0 = Infinity, y0 = Infinity, x1 = -Infinity, y1 = -Infinity;
      for (const p of sector.polygons) {
        const b = ringBounds(p.outer);
        x0 = Math.min(x0, b.x0); y0 = Math.min(y0, b.y0); x1 = Math.max(x1, b.x1); y1 = Math.max(y1, b.y1);
      }
      const b = sector.bounds;
      // 0.11 admits one grid step plus floating-point error: for x0 = 10 a bounds.x of 10.1 passes
      // and 10.2 fails.
      if (Math.abs(b.x - x0) > 0.11 || Math.abs(b.y - y0) > 0.11 || Math.abs(b.x + b.width - x1) > 0.11 || Math.abs(b.y + b.height - y1) > 0.11) {
        fail(at, 'bounds must be the box around its polygons');
      }
    }
  });
  if (!ringsOk) return problems;

  // Borders: a segment is either coast (one ring) or a border between two sectors, run in
  // opposite directions by the two; no two distinct segments may cross or touch.
  const show = (key) => key.split(';').map((p) => `(${p.split(',').map((v) => Number(v) / 10).join(', ')})`).join('-');
  for (const [key, uses] of segments) {
    if (uses.length > 2) fail(uses[0].where, `segment ${show(key)} is used by ${uses.length} rings`);
    else if (uses.length === 2 && (uses[0].sector === uses[1].sector || uses[0].forward === uses[1].forward)) {
      fail(uses[0].where, `segment ${show(key)} is shared with ${uses[1].where} in a way that makes them overlap`);
    }
  }
  // A shared border appears once here, under its one key. Listed per ring, its two copies would
  // lie along each other and count as a conflict.
  const segmentKeys = [...segments.keys()];
  const lines = segmentKeys.map((key) => key.split(';').map((p) => p.split(',').map(Number)));
  // Coordinates are in tenths here, so a cell of 640 is 64 px.
  for (const { a, b } of findConflicts(lines, 640)) {
    fail(segments.get(segmentKeys[a])[0].where, `crosses or touches ${segments.get(segmentKeys[b])[0].where}`);
  }

  // Sectors may not lie on top of each other.
  map.sectors.forEach((sector, s) => {
    sector.polygons.forEach((polygon, k) => {
      // One point per polygon is enough to find nesting: the inner polygon's point falls in the
      // outer one on its own turn, even where the outer's point misses it.
      const p = interiorPoint(polygon);
      if (!p) return;
      map.sectors.forEach((other, t) => {
        if (t !== s && other.polygons.some((o) => pointInPolygon(p[0], p[1], o))) fail(`sectors[${s}].polygons[${k}]`, `lies inside sector ${t}`);
      });
    });
    const a = sector.labelAnchor;
    map.sectors.forEach((other, t) => {
      if (t === s || !isRect(other.riskIndicator) || !Array.isArray(a)) return;
      // An anchor at (600, 300) with the default box covers x 540 to 660 and y 292 to 308.
      const box = { x: a[0] - labelBox.width / 2, y: a[1] - labelBox.height / 2, ...labelBox };
      if (rectsOverlap(other.riskIndicator, box)) fail(`sectors[${t}].riskIndicator`, `covers the label of sector ${s}`);
      // t > s reports a pair of indicators once; the label test above needs both orders, since its
      // two sides differ.
      if (t > s && isRect(sector.riskIndicator) && rectsOverlap(other.riskIndicator, sector.riskIndicator)) fail(`sectors[${t}].riskIndicator`, `covers the risk indicator of sector ${s}`);
    });
  });
  return problems;
}

// Runs only when started as the script, so the tests can import checkWorldMap without triggering
// it.
if (process.argv[1] && path.resolve(process.argv[1]) === fileURLToPath(import.meta.url)) {
  const here = path.dirname(fileURLToPath(import.meta.url));
  const file = path.resolve(process.argv[2] ?? path.join(here, '../../assets/map/world-map.json'));
  const text = fs.readFileSync(file, 'utf8');
  // Byte length, not text.length, since non-ASCII characters take more than one byte in UTF-8.
  const problems = checkWorldMap(JSON.parse(text), { bytes: Buffer.byteLength(text) });
  for (const p of problems) console.error(p);
  console.log(problems.length ? `${file}: ${problems.length} problem(s)` : `${file}: passes every rule`);
  // Setting exitCode lets output still being written finish, which process.exit could cut off.
  process.exitCode = problems.length ? 1 : 0;
}
