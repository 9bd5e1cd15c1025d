// Builds assets/map/world-map.json, the thirteen sector regions of the world map, from the
// Natural Earth country outlines of the world-atlas package, and renders assets/map/preview.png.
//
//   node mapgen.mjs            (or: npm run build)
//
// Steps: countries -> sector of each landmass -> projected onto the 1280x720 canvas ->
// borders inside a sector dissolved -> specks, far-flung bits and lakes dropped -> the sector
// outlines rebuilt as a topology whose arcs (coastlines and borders between sectors) are
// simplified once each, so neighbouring sectors keep one common border -> checked for
// crossings -> label anchors and risk indicators placed -> written and checked again.

import fs from 'node:fs';
import path from 'node:path';
import { createRequire } from 'node:module';
import { fileURLToPath } from 'node:url';
import * as client from 'topojson-client';
import { topology } from 'topojson-server';
import { SECTORS, countrySector, pieceSector } from './lib/sectors.mjs';
import { CANVAS, PROJECTION_TEXT, mapArea, project, unwrapLongitude } from './lib/projection.mjs';
import {
  centroid, douglasPeucker, farthestBetween, farthestFromStart, findConflicts, openRing, orient,
  pointInPolygon, pointInRing, rectsOverlap, ringBounds, scanIntervals, signedArea,
} from './lib/geometry.mjs';
import { triangulate } from './lib/triangulate.mjs';
import { checkWorldMap } from './check.mjs';
import { renderPreview } from './preview.mjs';

const here = path.dirname(fileURLToPath(import.meta.url));
const require = createRequire(import.meta.url);
const OUT_DIR = path.resolve(here, '../../assets/map');

const SOURCE_PACKAGE = 'world-atlas';
const SOURCE_FILE = 'countries-50m.json';
const TOLERANCE = 1.0; // px; Douglas–Peucker tolerance for every arc
const MIN_AREA = 5; // px²; smaller islands are left out (Trinidad, Bali and Mallorca stay)
const LABEL_HEIGHT = 14; // px; height of the band the label anchor search keeps on land
const LABEL_CAP = 160; // px; label room beyond this does not make a place better
const LABEL_BOX = { width: 120, height: 16 }; // px; room kept free of risk indicators around every anchor
const INDICATOR = { width: 60, height: 10 }; // px

const log = [];
function note(line) {
  log.push(line);
}

function readSource() {
  const file = require.resolve(`${SOURCE_PACKAGE}/${SOURCE_FILE}`);
  const version = JSON.parse(fs.readFileSync(require.resolve(`${SOURCE_PACKAGE}/package.json`), 'utf8')).version;
  const world = JSON.parse(fs.readFileSync(file, 'utf8'));
  return { world, version };
}

function snapLongitude(lon) {
  if (lon > 179.9999) return 180;
  if (lon < -179.9999) return -180;
  return lon;
}

/** Every landmass of every country, assigned to a sector and projected onto the canvas. */
function sectorPieces(world) {
  const countries = client.feature(world, world.objects.countries).features;
  const unmapped = [];
  const pieces = [];
  for (const country of countries) {
    const name = country.properties.name;
    const sector = countrySector(country.id, name);
    if (sector === undefined) { unmapped.push(`${country.id ?? '(no code)'} ${name}`); continue; }
    if (sector === 'excluded') { note(`left out: ${name}`); continue; }
    const polygons = country.geometry.type === 'Polygon' ? [country.geometry.coordinates] : country.geometry.coordinates;
    for (const polygon of polygons) {
      const rings = polygon.map((ring) => ring.map(([lon, lat]) => [unwrapLongitude(snapLongitude(lon)), lat]));
      const outer = rings[0];
      const torn = outer.some((p, i) => i > 0 && Math.abs(p[0] - outer[i - 1][0]) > 180);
      const b = ringBounds(outer);
      const lon = (b.x0 + b.x1) / 2 > 180 ? (b.x0 + b.x1) / 2 - 360 : (b.x0 + b.x1) / 2;
      const lat = (b.y0 + b.y1) / 2;
      const where = `${name} at ${lon.toFixed(1)}°, ${lat.toFixed(1)}°`;
      if (torn) {
        const raw = ringBounds(polygon[0]);
        note(`dropped, crosses the map's west edge: ${name} at ${raw.x0.toFixed(1)}°..${raw.x1.toFixed(1)}°, ${lat.toFixed(1)}°`);
        continue;
      }
      const pieceSectorIndex = pieceSector(Number(country.id), sector, lon, lat);
      if (pieceSectorIndex === null) { note(`dropped by rule: ${where}`); continue; }
      if (pieceSectorIndex !== sector) note(`moved to sector ${pieceSectorIndex}: ${where}`);
      pieces.push({
        type: 'Feature',
        properties: { sector: pieceSectorIndex, name },
        geometry: { type: 'Polygon', coordinates: rings.map((ring) => ring.map(([x, y]) => project(x, y))) },
      });
    }
  }
  if (unmapped.length) throw new Error(`countries with no sector: ${unmapped.join('; ')}`);
  return pieces;
}

function closeRing(ring) {
  return [...ring, ring[0]];
}

/** Dissolves the borders inside each sector; one { outer, holes } per landmass, open rings. */
function dissolve(pieces) {
  const topo = topology({ pieces: { type: 'FeatureCollection', features: pieces } });
  const geometries = topo.objects.pieces.geometries;
  return SECTORS.map((sector) => {
    const merged = client.merge(topo, geometries.filter((g) => g.properties.sector === sector.index));
    return merged.coordinates.map((rings) => ({ outer: openRing(rings[0]), holes: rings.slice(1).map(openRing) }));
  });
}

function polygonArea(polygon) {
  return Math.abs(signedArea(polygon.outer)) - polygon.holes.reduce((sum, h) => sum + Math.abs(signedArea(h)), 0);
}

/** Leaves out specks, bits on the far side of the map from their sector, and lakes. */
function prune(sectorPolygons) {
  const kept = sectorPolygons.map((polygons, s) => {
    const big = polygons.filter((p) => Math.abs(signedArea(p.outer)) >= MIN_AREA);
    note(`sector ${s}: ${polygons.length} landmasses, ${polygons.length - big.length} under ${MIN_AREA} px² left out`);
    big.sort((a, b) => polygonArea(b) - polygonArea(a));
    if (process.env.MAPGEN_VERBOSE) {
      for (const p of polygons) {
        const c = centroid(p.outer);
        console.log(`  sector ${s} ${big.includes(p) ? 'keep' : 'drop'} ${Math.abs(signedArea(p.outer)).toFixed(1).padStart(8)} px² at (${c[0].toFixed(0)}, ${c[1].toFixed(0)})`);
      }
    }
    const home = centroid(big[0].outer);
    return big.filter((p) => {
      const c = centroid(p.outer);
      if (Math.abs(c[0] - home[0]) <= CANVAS.width / 2) return true;
      note(`sector ${s}: dropped a bit on the far side of the map at (${c[0].toFixed(0)}, ${c[1].toFixed(0)}), ${polygonArea(p).toFixed(1)} px²`);
      return false;
    });
  });
  // A hole stays only where another sector's land fills it; lakes and enclosed seas are filled in.
  return kept.map((polygons, s) => polygons.map((p) => ({
    outer: p.outer,
    holes: p.holes.filter((hole) => {
      const filled = kept.some((others, t) => t !== s && others.some((o) => pointInRing(o.outer[0][0], o.outer[0][1], hole)));
      if (!filled) note(`sector ${s}: filled in a lake or sea of ${Math.abs(signedArea(hole)).toFixed(1)} px²`);
      return filled;
    }),
  })));
}

/**
 * One arc, simplified: Douglas–Peucker between its end points and any forced vertices, rounded
 * to 0.1 px, without repeated points or zero-width spikes that the rounding leaves. Returns the
 * points in tenths of a pixel and, for each, its index in the source arc.
 */
function simplifyArc(arc, tolerance, forced, banned) {
  const n = arc.length;
  const closed = n > 3 && arc[0][0] === arc[n - 1][0] && arc[0][1] === arc[n - 1][1];
  const keep = new Uint8Array(n);
  // Banned source points (the inside of sub-pixel loops) are left out before simplifying.
  const live = [];
  for (let i = 0; i < n; i++) if (i === 0 || i === n - 1 || !banned.has(i)) live.push(i);
  const livePoints = live.map((i) => arc[i]);
  const liveKeep = new Uint8Array(live.length);
  const liveOf = new Map(live.map((i, k) => [i, k]));
  const cuts = [...new Set([0, live.length - 1, ...[...forced].filter((i) => liveOf.has(i)).map((i) => liveOf.get(i)),
    ...(closed ? [farthestFromStart(livePoints)] : [])])].sort((a, b) => a - b);
  for (let k = 0; k + 1 < cuts.length; k++) douglasPeucker(livePoints, cuts[k], cuts[k + 1], tolerance, liveKeep);
  liveKeep.forEach((v, k) => { if (v) keep[live[k]] = 1; });
  let pts = [], idx = [];
  for (let i = 0; i < n; i++) {
    if (!keep[i]) continue;
    const q = [Math.round(arc[i][0] * 10), Math.round(arc[i][1] * 10)];
    const last = pts[pts.length - 1];
    if (last && last[0] === q[0] && last[1] === q[1]) {
      if (i === n - 1 && pts.length > 1) { pts[pts.length - 1] = q; idx[idx.length - 1] = i; }
      continue;
    }
    pts.push(q);
    idx.push(i);
  }
  // A vertex on the straight line through its neighbours adds nothing; one where the line runs
  // back on itself is a spike of no width that the rounding left. Both go.
  const outP = [], outI = [];
  pts.forEach((p, k) => {
    outP.push(p);
    outI.push(idx[k]);
    while (outP.length >= 3 && orient(outP[outP.length - 3], outP[outP.length - 2], outP[outP.length - 1]) === 0) {
      outP.splice(outP.length - 2, 1);
      outI.splice(outI.length - 2, 1);
    }
  });
  pts = outP;
  idx = outI;
  return { pts, idx };
}

/**
 * Simplifies every arc of the sector topology. Where a simplified segment crosses or touches
 * another, the source point that strays farthest from it is kept as well, and so on until the
 * map is clean; a ring that collapses has its arcs simplified again with half the tolerance.
 */
function simplifyArcs(topo) {
  const source = topo.arcs;
  const tolerance = source.map(() => TOLERANCE);
  const forced = source.map(() => new Set());
  const banned = source.map(() => new Set());
  const state = source.map((arc, i) => simplifyArc(arc, tolerance[i], forced[i], banned[i]));
  const rings = [];
  for (const name of Object.keys(topo.objects)) {
    for (const polygon of topo.objects[name].arcs) for (const ring of polygon) rings.push(ring);
  }
  const sourceArea = rings.map((ring) => signedArea(ringPoints(ring, source)));
  for (let round = 0; ; round++) {
    const redo = new Set();
    const conflicts = findConflicts(state.map((s) => s.pts), 640);
    for (const { a, i, b, j } of conflicts) {
      let refined = false;
      for (const [arc, seg] of [[a, i], [b, j]]) {
        const { idx } = state[arc];
        const best = farthestBetween(source[arc], idx[seg], idx[seg + 1], new Set([...forced[arc], ...banned[arc]]));
        if (best !== -1) { forced[arc].add(best.i); redo.add(arc); refined = true; }
      }
      if (!refined && a === b) {
        // At full detail the line crosses itself: a loop or spit narrower than the rounding.
        // Small ones are cut off at their neck.
        const [i0, j0] = i < j ? [i, j] : [j, i];
        const loop = state[a].pts.slice(i0 + 1, j0 + 1).map(([x, y]) => [x / 10, y / 10]);
        if (Math.abs(signedArea(loop)) < 2) {
          for (let k = state[a].idx[i0] + 1; k < state[a].idx[j0 + 1]; k++) banned[a].add(k);
          note(`cut off a sub-pixel loop at (${loop[0].join(', ')})`);
          redo.add(a);
          refined = true;
        }
      }
      if (!refined) {
        const at = state[a].pts[i].map((v) => v / 10).join(', ');
        throw new Error(`two outlines meet even at full detail near (${at}); a smaller TOLERANCE or a cut rule is needed there`);
      }
    }
    rings.forEach((ring, r) => {
      const pts = ringPoints(ring, state.map((s) => s.pts));
      const area = signedArea(pts) / 100;
      if (pts.length < 3 || Math.sign(area) !== Math.sign(sourceArea[r]) || Math.abs(area) < 0.5 * Math.abs(sourceArea[r])) {
        const arcs = ring.map((arc) => (arc < 0 ? ~arc : arc)).filter((k) => tolerance[k] > 0.05);
        if (arcs.length === 0) throw new Error(`a landmass of ${Math.abs(sourceArea[r]).toFixed(1)} px² collapses even at full detail`);
        for (const k of arcs) { tolerance[k] /= 2; redo.add(k); }
      }
    });
    if (redo.size === 0) {
      note(`simplification clean after ${round} refinement round(s); ${forced.reduce((n, f) => n + f.size, 0)} vertices kept to avoid crossings`);
      break;
    }
    for (const k of redo) state[k] = simplifyArc(source[k], tolerance[k], forced[k], banned[k]);
  }
  return state.map((s) => s.pts.map(([x, y]) => [x / 10, y / 10]));
}

function ringPoints(ring, arcs) {
  const pts = [];
  for (const index of ring) {
    const arc = index < 0 ? arcs[~index].slice().reverse() : arcs[index];
    for (let k = pts.length ? 1 : 0; k < arc.length; k++) pts.push(arc[k]);
  }
  return openRing(pts);
}

function orientRing(ring, clockwise) {
  return (signedArea(ring) > 0) === clockwise ? ring : ring.slice().reverse();
}

/** Rebuilds the sector outlines as a topology, simplifies it and returns the final polygons. */
function simplifySectors(sectorPolygons) {
  const objects = {};
  sectorPolygons.forEach((polygons, s) => {
    objects[`s${s}`] = { type: 'MultiPolygon', coordinates: polygons.map((p) => [p.outer, ...p.holes].map(closeRing)) };
  });
  const topo = topology(objects);
  const arcs = simplifyArcs(topo);
  return sectorPolygons.map((_, s) => topo.objects[`s${s}`].arcs.map((polygon) => ({
    outer: orientRing(ringPoints(polygon[0], arcs), true),
    holes: polygon.slice(1).map((ring) => orientRing(ringPoints(ring, arcs), false)),
  })));
}

function polygonBounds(polygons) {
  let x0 = Infinity, y0 = Infinity, x1 = -Infinity, y1 = -Infinity;
  for (const p of polygons) {
    const b = ringBounds(p.outer);
    x0 = Math.min(x0, b.x0); y0 = Math.min(y0, b.y0); x1 = Math.max(x1, b.x1); y1 = Math.max(y1, b.y1);
  }
  return { x: x0, y: y0, width: x1 - x0, height: y1 - y0 };
}

/**
 * Best label places on one landmass: for every whole-pixel point, the width of the widest label
 * of the given height centred there that stays on land, from scan lines across the label.
 */
function labelCandidates(polygon, height) {
  const rings = [polygon.outer, ...polygon.holes];
  const b = ringBounds(polygon.outer);
  const rows = new Map();
  const spansAt = (y) => {
    if (!rows.has(y)) rows.set(y, scanIntervals(y, rings));
    return rows.get(y);
  };
  const offsets = [];
  for (let k = -height / 2; k <= height / 2; k += 2) offsets.push(k);
  if (offsets[offsets.length - 1] !== height / 2) offsets.push(height / 2);
  const centre = centroid(polygon.outer);
  const out = [];
  for (let y = Math.ceil(b.y0); y <= b.y1; y++) {
    for (const [x0, x1] of spansAt(y)) {
      for (let x = Math.ceil(x0); x <= x1; x++) {
        let room = Infinity;
        for (const k of offsets) {
          const span = spansAt(y + k).find(([l, r]) => l <= x && x <= r);
          if (!span) { room = 0; break; }
          room = Math.min(room, 2 * Math.min(x - span[0], span[1] - x));
        }
        if (room > 0) out.push({ x, y, room, centreDistance: Math.hypot(x - centre[0], y - centre[1]) });
      }
    }
  }
  return out;
}

/**
 * Label anchors, largest sectors first: inside the sector's largest landmass (or one nearly as
 * large where the label fits better), where the widest horizontal band of LABEL_HEIGHT px fits,
 * near the landmass's centre once the band is wide enough, and away from the labels placed
 * before. Where no band of that height is wider than a short word, a thinner band is used.
 */
function placeLabels(sectors) {
  const order = sectors.map((s, i) => i).sort((a, b) => polygonArea(sectors[b].polygons[0]) - polygonArea(sectors[a].polygons[0]));
  const placed = [];
  for (const s of order) {
    const polygons = sectors[s].polygons;
    const largest = Math.max(...polygons.map(polygonArea));
    const landmasses = polygons.filter((p) => polygonArea(p) >= 0.5 * largest);
    let best = null;
    for (const height of [LABEL_HEIGHT, 6]) {
      for (const polygon of landmasses) {
        for (const c of labelCandidates(polygon, height)) {
          const w = Math.min(c.room, LABEL_BOX.width);
          const box = { x: c.x - w / 2, y: c.y - LABEL_BOX.height / 2, width: w, height: LABEL_BOX.height };
          const clash = placed.some((other) => rectsOverlap(box, other)) ? 200 : 0;
          const score = Math.min(c.room, LABEL_CAP) - 0.25 * c.centreDistance - clash;
          if (!best || score > best.score) best = { ...c, box, score };
        }
      }
      if (best && best.room >= 30) break;
    }
    placed.push(best.box);
    sectors[s].labelAnchor = [best.x, best.y];
    sectors[s].labelWidth = Math.floor(best.room);
  }
}

function labelBox([x, y]) {
  return { x: x - LABEL_BOX.width / 2, y: y - LABEL_BOX.height / 2, ...LABEL_BOX };
}

function insideShare(rect, polygons) {
  let hits = 0, total = 0;
  for (let i = 0; i < 7; i++) {
    for (let j = 0; j < 3; j++) {
      const px = rect.x + ((i + 0.5) * rect.width) / 7, py = rect.y + ((j + 0.5) * rect.height) / 3;
      total++;
      if (polygons.some((p) => pointInPolygon(px, py, p))) hits++;
    }
  }
  return hits / total;
}

/**
 * The risk indicator: just below the label (or above, or beside it), inside the sector where it
 * can be, clear of every label box and of the other indicators.
 */
function placeIndicators(sectors) {
  const boxes = sectors.map((s) => labelBox(s.labelAnchor));
  const placed = [];
  sectors.forEach((sector, s) => {
    const [ax, ay] = sector.labelAnchor;
    const candidates = [];
    for (const dy of [LABEL_BOX.height / 2 + 2, -(LABEL_BOX.height / 2 + 2 + INDICATOR.height), LABEL_BOX.height / 2 + 14, -(LABEL_BOX.height / 2 + 14 + INDICATOR.height)]) {
      for (const dx of [0, -20, 20, -40, 40]) {
        candidates.push({ x: Math.round(ax - INDICATOR.width / 2 + dx), y: Math.round(ay + dy), ...INDICATOR });
      }
    }
    let best = null;
    for (const rect of candidates) {
      if (rect.x < 0 || rect.y < 64 || rect.x + rect.width > CANVAS.width || rect.y + rect.height > CANVAS.height - 72) continue;
      const clashes = boxes.filter((box, t) => t !== s && rectsOverlap(rect, box)).length + placed.filter((r) => rectsOverlap(rect, r)).length;
      const overOthers = sectors.reduce((sum, other, t) => sum + (t === s ? 0 : insideShare(rect, other.polygons)), 0);
      const score = 10 * insideShare(rect, sector.polygons) - 6 * overOthers - 100 * clashes
        - 0.05 * Math.hypot(rect.x + rect.width / 2 - ax, rect.y + rect.height / 2 - ay);
      if (!best || score > best.score) best = { rect, score };
    }
    placed.push(best.rect);
    sector.riskIndicator = best.rect;
  });
}

function round1(v) {
  return Math.round(v * 10) / 10;
}

function roundRect(r) {
  const x0 = Math.floor(r.x * 10) / 10, y0 = Math.floor(r.y * 10) / 10;
  const x1 = Math.ceil((r.x + r.width) * 10) / 10, y1 = Math.ceil((r.y + r.height) * 10) / 10;
  return { x: x0, y: y0, width: round1(x1 - x0), height: round1(y1 - y0) };
}

function points(ring) {
  return `[${ring.map(([x, y]) => `[${round1(x)},${round1(y)}]`).join(',')}]`;
}

/** JSON with one polygon per line: readable, and small enough to diff. */
function formatWorldMap(map) {
  const head = (o) => JSON.stringify(o);
  const lines = ['{'];
  lines.push(`  "canvas": ${head(map.canvas)},`);
  lines.push(`  "projection": ${head(map.projection)},`);
  lines.push(`  "source": ${head(map.source)},`);
  lines.push(`  "winding": ${head(map.winding)},`);
  lines.push(`  "mapArea": ${head(map.mapArea)},`);
  lines.push('  "sectors": [');
  map.sectors.forEach((s, i) => {
    lines.push('    {');
    lines.push(`      "index": ${s.index},`);
    lines.push(`      "key": ${head(s.key)},`);
    lines.push(`      "labelAnchor": ${head(s.labelAnchor)},`);
    lines.push(`      "labelWidth": ${s.labelWidth},`);
    lines.push(`      "riskIndicator": ${head(s.riskIndicator)},`);
    lines.push(`      "bounds": ${head(s.bounds)},`);
    lines.push('      "polygons": [');
    s.polygons.forEach((p, k) => {
      const holes = `[${p.holes.map(points).join(',')}]`;
      const triangles = `[${p.triangles.join(',')}]`;
      lines.push(`        {"outer": ${points(p.outer)}, "holes": ${holes}, "triangles": ${triangles}}${k + 1 < s.polygons.length ? ',' : ''}`);
    });
    lines.push('      ]');
    lines.push(`    }${i + 1 < map.sectors.length ? ',' : ''}`);
  });
  lines.push('  ]');
  lines.push('}');
  return `${lines.join('\n')}\n`;
}

async function main() {
  const { world, version } = readSource();
  const pieces = sectorPieces(world);
  const sectorPolygons = simplifySectors(prune(dissolve(pieces)));
  const roundedPolygons = sectorPolygons.map((polygons) => polygons.map((p) => ({
    outer: p.outer.map(([x, y]) => [round1(x), round1(y)]),
    holes: p.holes.map((h) => h.map(([x, y]) => [round1(x), round1(y)])),
  })));
  const sectors = SECTORS.map((sector, s) => {
    const polygons = roundedPolygons[s].slice().sort((a, b) => polygonArea(b) - polygonArea(a));
    return { index: sector.index, key: sector.key, bounds: roundRect(polygonBounds(polygons)), polygons };
  });
  placeLabels(sectors);
  placeIndicators(sectors);
  const area = mapArea();
  const map = {
    canvas: CANVAS,
    projection: PROJECTION_TEXT,
    source: `Natural Earth 1:50m admin-0 countries (public domain), via the npm package ${SOURCE_PACKAGE} ${version} (${SOURCE_FILE})`,
    winding: 'outer rings clockwise on screen (positive shoelace area with y down), holes counter-clockwise; rings open (last point is not the first repeated)',
    mapArea: { x: round1(area.x), y: round1(area.y), width: round1(area.width), height: round1(area.height) },
    sectors: sectors.map((s) => ({
      index: s.index,
      key: s.key,
      labelAnchor: s.labelAnchor,
      labelWidth: s.labelWidth,
      riskIndicator: s.riskIndicator,
      bounds: s.bounds,
      polygons: s.polygons.map((p) => ({ ...p, triangles: triangulate(p) })),
    })),
  };
  fs.mkdirSync(OUT_DIR, { recursive: true });
  const text = formatWorldMap(map);
  const jsonPath = path.join(OUT_DIR, 'world-map.json');
  fs.writeFileSync(jsonPath, text);

  const reread = JSON.parse(fs.readFileSync(jsonPath, 'utf8'));
  const problems = checkWorldMap(reread, { labelBox: LABEL_BOX });
  const pngPath = path.join(OUT_DIR, 'preview.png');
  fs.writeFileSync(pngPath, renderPreview(reread, { labelBox: LABEL_BOX, names: SECTORS.map((s) => s.name) }));

  for (const line of log) console.log(line);
  let vertices = 0;
  for (const s of reread.sectors) {
    const v = s.polygons.reduce((n, p) => n + p.outer.length + p.holes.reduce((m, h) => m + h.length, 0), 0);
    vertices += v;
    console.log(`sector ${String(s.index).padStart(2)} ${s.key.padEnd(26)} ${String(s.polygons.length).padStart(3)} polygons ${String(v).padStart(5)} vertices  label room ${s.labelWidth} px`);
  }
  console.log(`${vertices} vertices in all; ${jsonPath} is ${(text.length / 1024).toFixed(1)} KB; preview at ${pngPath}`);
  if (problems.length) {
    for (const p of problems) console.error(`check: ${p}`);
    process.exitCode = 1;
  } else {
    console.log('check: world-map.json passes every rule');
  }
}

main();
