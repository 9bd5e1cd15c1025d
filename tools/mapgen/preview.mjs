// Renders a world-map.json as a 1280x720 PNG for review: sector regions in distinct colours
// with their outlines, each label anchor (dot, sector number, the label box kept free of
// indicators), each risk indicator, the bars of the game's screen and a legend.
//
//   node preview.mjs [world-map.json] [preview.png]

import fs from 'node:fs';
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import { Raster } from './lib/raster.mjs';

/**
 * Lookups wrap by remainder, so a sector with index 13 gets the same colour as index 0.
 */
const COLOURS = [
  [78, 121, 167], [242, 142, 43], [89, 161, 79], [176, 122, 161], [237, 201, 72], [255, 157, 167], [156, 117, 95],
  [225, 87, 89], [118, 183, 178], [160, 203, 232], [148, 103, 189], [188, 189, 34], [23, 190, 207],
];
const INK = [40, 40, 48];
const SEA = [222, 235, 247];
const BAR = [200, 204, 210];

/**
 * Later drawing covers earlier drawing, so the order of the passes matters. A caller that passes
 * labelBox must give both width and height, because it replaces the default object whole.
 */
export function renderPreview(map, { labelBox = { width: 120, height: 16 }, names = [] } = {}) {
  const { width, height } = map.canvas;
  const r = new Raster(width, height, 3, [245, 246, 248]);
  const a = map.mapArea;
  if (a) r.fillRect(a.x, a.y, a.width, a.height, SEA);
  r.fillRect(0, 0, width, 64, BAR);
  r.fillRect(0, height - 72, width, 72, BAR);
  r.text('TOP BAR (64 PX)', 8, 28, [110, 110, 120]);

  for (const sector of map.sectors) {
    const colour = COLOURS[sector.index % COLOURS.length];
    for (const p of sector.polygons) r.fillRings([p.outer, ...p.holes], colour);
  }
  // Outlines wait until every sector is filled; in a single loop a neighbour's fill could paint
  // over a shared border.
  for (const sector of map.sectors) {
    for (const p of sector.polygons) for (const ring of [p.outer, ...p.holes]) r.ringOutline(ring, 0.8, INK, 0.85);
  }
  for (const sector of map.sectors) {
    const b = sector.bounds;
    r.strokeRect(b.x, b.y, b.width, b.height, 0.5, INK, 0.25);
  }
  for (const sector of map.sectors) {
    const [x, y] = sector.labelAnchor;
    // The anchor is the centre of the box: at (300, 200) the default size spans x 240 to 360 and y
    // 192 to 208.
    r.strokeRect(x - labelBox.width / 2, y - labelBox.height / 2, labelBox.width, labelBox.height, 0.6, INK, 0.35);
    if (sector.labelWidth > 0) {
      // Capped at the box, so a labelWidth of 150 draws a 120 px line by default.
      const w = Math.min(sector.labelWidth, labelBox.width);
      r.line(x - w / 2, y + labelBox.height / 2 - 1, x + w / 2, y + labelBox.height / 2 - 1, 1, [255, 255, 255], 0.9);
    }
    r.disc(x, y, 2.5, INK);
    r.text(String(sector.index), x + 5, y - 3.5, INK);
    const ri = sector.riskIndicator;
    r.fillRect(ri.x, ri.y, ri.width, ri.height, [255, 255, 255]);
    // The red part is a fixed 40% sample, not a value read from the map.
    r.fillRect(ri.x, ri.y, ri.width * 0.4, ri.height, [220, 40, 40]);
    r.strokeRect(ri.x, ri.y, ri.width, ri.height, 1, INK);
  }

  // Legend in the bottom bar.
  map.sectors.forEach((sector, i) => {
    // Five entries per row: i = 7 gives column 2, row 1, so x = 518 and y = height - 46. Thirteen
    // entries end at column 2 of row 2; a fourteenth would start at x = 772, y = height - 26,
    // where the key text below is drawn.
    const col = i % 5, row = Math.floor(i / 5);
    const x = 10 + col * 254, y = height - 66 + row * 20;
    r.fillRect(x, y, 14, 12, COLOURS[i % COLOURS.length]);
    r.strokeRect(x, y, 14, 12, 1, INK);
    // Names are matched by position, so they must follow the order of map.sectors; a missing one
    // falls back to the sector's key.
    r.text(`${sector.index} ${names[i] ?? sector.key}`, x + 20, y + 2.5, INK);
  });
  r.text('DOT: LABEL ANCHOR   GREY BOX: LABEL ROOM (WHITE LINE: FITTED WIDTH)', 772, height - 26 + 2.5, INK);
  r.text('BAR: RISK INDICATOR   FAINT BOX: SECTOR BOUNDS', 772, height - 14 + 2.5, INK);
  return r.toPng();
}

// Runs only when the script is started directly, so importing renderPreview reads and writes no
// files.
if (process.argv[1] && path.resolve(process.argv[1]) === fileURLToPath(import.meta.url)) {
  const here = path.dirname(fileURLToPath(import.meta.url));
  const input = path.resolve(process.argv[2] ?? path.join(here, '../../assets/map/world-map.json'));
  // Without a second argument the PNG lands beside the input map, not in the working directory.
  const output = path.resolve(process.argv[3] ?? path.join(path.dirname(input), 'preview.png'));
  // Loaded here so that importers of renderPreview don't pull in the sector list.
  const { SECTORS } = await import('./lib/sectors.mjs');
  fs.writeFileSync(output, renderPreview(JSON.parse(fs.readFileSync(input, 'utf8')), { names: SECTORS.map((s) => s.name) }));
  console.log(`wrote ${output}`);
}
