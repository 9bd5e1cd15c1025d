// The shipped map passes the checker, and each kind of damage to it is caught.
//
//   node --test        (from tools/mapgen; needs no installed packages)

import test from 'node:test';
import assert from 'node:assert/strict';
import fs from 'node:fs';
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import { checkWorldMap } from './check.mjs';
import { pointInPolygon } from './lib/geometry.mjs';
import { project } from './lib/projection.mjs';
import { triangleFaults, triangulate } from './lib/triangulate.mjs';

const here = path.dirname(fileURLToPath(import.meta.url));
const text = fs.readFileSync(path.join(here, '../../assets/map/world-map.json'), 'utf8');
/**
 * Parses anew on each call, so a test can damage its copy without touching the others.
 */
const fresh = () => JSON.parse(text);

test('the shipped world map passes every rule', () => {
  // Comparing with an empty list makes a failure print the broken rules. The byte count is passed
  // here so that the size rule applies to the shipped file.
  assert.deepEqual(checkWorldMap(fresh(), { bytes: Buffer.byteLength(text) }), []);
});

// Places (longitude, latitude) that must be land of the given sector.
const landmarks = [
  ['Chicago', -87.6, 41.9, 0], ['Greenland', -42, 72, 0], ['Mexico City', -99.1, 19.4, 1], ['Jamaica', -77.3, 18.1, 1],
  ['Puerto Rico', -66.5, 18.2, 1], ['Trinidad', -61.3, 10.45, 1], ['Brasília', -47.9, -15.8, 2], ['French Guiana', -53.1, 4.0, 2],
  ['Falklands', -59, -51.7, 2], ['Paris', 2.35, 48.86, 3], ['Ireland', -8, 53.2, 3], ['Iceland', -19, 65, 3],
  ['Sicily', 14.2, 37.5, 3], ['Kyiv', 30.5, 50.45, 4], ['Crimea', 34.3, 45.2, 4], ['Athens', 23.7, 38.0, 4],
  ['Cairo', 31.2, 30.0, 5], ['Ankara', 32.85, 39.9, 5], ['Cyprus', 33.2, 35, 5], ['Nairobi', 36.8, -1.3, 6],
  ['Madagascar', 46.8, -19, 6], ['Moscow', 37.6, 55.75, 7], ['Chukotka past 180°', -176, 67.5, 7], ['Almaty', 76.9, 43.25, 7],
  ['Tbilisi', 44.8, 41.7, 7], ['Kaliningrad', 21, 54.7, 7], ['Delhi', 77.2, 28.6, 8], ['Sri Lanka', 80.7, 7.8, 8],
  ['Kabul', 69.2, 34.5, 8], ['Beijing', 116.4, 39.9, 9], ['Ulaanbaatar', 106.9, 47.9, 9], ['Tokyo', 139.7, 35.7, 10],
  ['Hokkaido', 143, 43.3, 10], ['Shikoku', 133.5, 33.7, 10], ['Seoul', 127, 37.55, 10], ['Taiwan', 121, 23.7, 10],
  ['Bangkok', 100.5, 13.75, 11], ['Java', 110, -7.3, 11], ['Borneo', 114, 1, 11], ['Luzon', 121, 16, 11], ['Bali', 115.1, -8.4, 11],
  ['Sydney', 151.0, -33.8, 12], ['Tasmania', 146.5, -42, 12], ['New Zealand North Island', 175.5, -38.5, 12],
  ['New Zealand South Island', 170.5, -44, 12], ['Papua New Guinea', 144, -6, 12], ['Fiji', 178, -17.8, 12],
];

test('recognisable places lie on the land of their sector', () => {
  const map = fresh();
  const wrong = [];
  for (const [name, lon, lat, sector] of landmarks) {
    // Longitudes west of -169 are carried on past 180 before projecting: Chukotka at -176 becomes
    // 184.
    const [x, y] = project(lon < -169 ? lon + 360 : lon, lat);
    const found = map.sectors.filter((s) => s.polygons.some((p) => pointInPolygon(x, y, p))).map((s) => s.index);
    // A place must fall in exactly one sector: none means sea, two would mean overlapping land.
    // Misses are gathered so that one run names them all.
    if (found.length !== 1 || found[0] !== sector) wrong.push(`${name}: expected sector ${sector}, found ${found.join(', ') || 'sea'}`);
  }
  assert.deepEqual(wrong, []);
});

/**
 * Each row holds a name, a function that harms the parsed map in place, and a pattern that one of
 * the problems must match. Rows reach fixed spots, such as outer point 40 of sector 6, so a
 * redrawn map with shorter rings can break a row though the checker is right. The stray hole has
 * area -4.5, the proper direction for a hole, so its place is what the pattern tests.
 */
const damage = [
  ['a sector missing', (m) => m.sectors.pop(), /must list 13 sectors/],
  ['sectors out of order', (m) => { [m.sectors[0], m.sectors[1]] = [m.sectors[1], m.sectors[0]]; }, /index must be 0/],
  ['a ring run the other way', (m) => m.sectors[2].polygons[0].outer.reverse(), /clockwise/],
  ['a ring closed by repeating its first point', (m) => { const r = m.sectors[6].polygons[0].outer; r.push(r[0].slice()); }, /repeats its first point/],
  ['a ring that passes one point twice', (m) => { const r = m.sectors[5].polygons[0].outer; r.splice(20, 0, r[10].slice()); }, /passes \(.*\) twice/],
  ['a point off the 0.1 px grid', (m) => { m.sectors[9].polygons[0].outer[3][0] += 0.05; }, /steps of 0.1/],
  ['a point off the canvas', (m) => { m.sectors[12].polygons[0].outer[0] = [1300, 500]; }, /steps of 0.1|on the canvas/],
  ['a border vertex moved so the coast crosses itself', (m) => {
    const r = m.sectors[6].polygons[0].outer;
    r[10] = r[40].slice();
    // The 0.1 keeps the point on the grid but off point 40, so the ring does not simply pass one
    // point twice; the long edges to and from it are what must cross.
    r[10][0] += 0.1;
  }, /crosses or touches/],
  ['one sector pasted on top of another', (m) => { m.sectors[8].polygons.push(structuredClone(m.sectors[9].polygons[0])); }, /lies inside sector 9|used by 3 rings/],
  ['a label anchor in the sea', (m) => { m.sectors[2].labelAnchor = [100, 600]; }, /labelAnchor lies outside/],
  ['a risk indicator over another sector\'s label', (m) => {
    const [x, y] = m.sectors[7].labelAnchor;
    // A box of 60 by 10 centred on the anchor, which lies within the default 120 by 16 label box.
    m.sectors[9].riskIndicator = { x: x - 30, y: y - 5, width: 60, height: 10 };
  }, /covers the label of sector 7/],
  ['bounds that do not fit the polygons', (m) => { m.sectors[4].bounds.width += 5; }, /bounds must be the box/],
  ['a hole outside its polygon', (m) => { m.sectors[6].polygons[0].holes.push([[5, 5], [5, 8], [8, 8]]); }, /outside its outer ring/],
];

for (const [name, harm, expected] of damage) {
  test(`the checker catches ${name}`, () => {
    const map = fresh();
    harm(map);
    const problems = checkWorldMap(map);
    // One harm can break several rules, so a single match is enough: a ring closed on its first
    // point is also reported as passing it twice.
    assert.ok(problems.some((p) => expected.test(p)), `expected ${expected}, got:\n${problems.join('\n') || '(nothing)'}`);
  });
}

test('the checker rejects a file over 300 KB', () => {
  // The size is handed in, so no large map is needed: 400 * 1024 is 409600, over the limit of
  // 307200.
  assert.ok(checkWorldMap(fresh(), { bytes: 400 * 1024 }).some((p) => /over 307200/.test(p)));
});

test('the triangles a broken map ships are caught', async (t) => {
  // The triangles are a flat list, three point numbers to a triangle. Swapping the first two
  // reverses one triangle, removing three drops one whole, and popping one leaves a length that
  // does not divide by three.
  const cases = [
    ['a point number out of range', (p) => { p.triangles[4] = p.outer.length; }, /names point/],
    ['a triangle turned the other way', (p) => { [p.triangles[0], p.triangles[1]] = [p.triangles[1], p.triangles[0]]; }, /must run clockwise/],
    ['a triangle missing', (p) => { p.triangles.splice(0, 3); }, /ring edge|inner edge/],
    ['a triangle twice', (p) => { p.triangles.push(...p.triangles.slice(0, 3)); }, /exactly one triangle|once each way/],
    ['numbers not in threes', (p) => { p.triangles.pop(); }, /three point numbers each/],
  ];
  for (const [name, harm, expected] of cases) {
    // Awaited because a parent test that ends first cancels its unfinished subtests.
    await t.test(name, () => {
      const map = fresh();
      harm(map.sectors[3].polygons[0]);
      const problems = checkWorldMap(map);
      // The location must match as well, so a problem from another rule cannot satisfy the case.
      assert.ok(problems.some((p) => /polygons\[0\]\.triangles/.test(p) && expected.test(p)), `expected ${expected}, got:\n${problems.join('\n') || '(nothing)'}`);
    });
  }
});

test('a polygon with holes is cut into triangles that pass the check', () => {
  const polygon = { outer: [[0, 0], [10, 0], [10, 10], [0, 10]], holes: [[[3, 3], [3, 6], [6, 6], [6, 3]], [[7, 7], [7, 8], [8, 8], [8, 7]]] };
  const triangles = triangulate(polygon);
  // A polygon with n points and h holes cuts into n + 2h - 2 triangles: 12 + 4 - 2 = 14.
  assert.equal(triangles.length / 3, 14);
  assert.deepEqual(triangleFaults(polygon, triangles), []);
});
