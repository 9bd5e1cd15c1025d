// Patterson cylindrical projection (Patterson, Šavrič and Jenny, 2015), a compromise between
// the plain equirectangular map and Miller's: straight parallels and meridians, moderate
// stretching towards the poles. The world is cut at 169° W, in the Bering Strait, so that
// nothing inhabited is split: longitudes run from 169° W eastwards once round to 191° E.

export const CANVAS = { width: 1280, height: 720 };

export const WEST_CUT = -169; // degrees east; the map's left edge
const MARGIN_X = 4; // px left free at each side of the canvas
const MAP_WIDTH = CANVAS.width - 2 * MARGIN_X;
const SCALE = MAP_WIDTH / (2 * Math.PI); // px per radian
export const NORTH_LIMIT = 84; // degrees; the mapped band, centred on the free part of the canvas
export const SOUTH_LIMIT = -56;
const FREE_TOP = 70; // px below the game's top bar
const FREE_BOTTOM = 650; // px above the game's bottom bar

function patterson(phi) {
  const p2 = phi * phi;
  return phi * (1.0148 + p2 * p2 * (0.23185 + p2 * (-0.14499 + p2 * 0.02406)));
}

const Y_CENTRE = (FREE_TOP + FREE_BOTTOM) / 2
  + (SCALE * (patterson((NORTH_LIMIT * Math.PI) / 180) + patterson((SOUTH_LIMIT * Math.PI) / 180))) / 2;

/** Longitude moved into the map's range [WEST_CUT, WEST_CUT + 360). */
export function unwrapLongitude(lon) {
  return lon < WEST_CUT ? lon + 360 : lon;
}

/** Canvas point of a longitude already in the map's range and a latitude, in degrees. */
export function project(lon, lat) {
  const x = MARGIN_X + ((lon - WEST_CUT) / 360) * MAP_WIDTH;
  const y = Y_CENTRE - SCALE * patterson((lat * Math.PI) / 180);
  return [x, y];
}

/** The rectangle that the mapped band (all longitudes, NORTH_LIMIT to SOUTH_LIMIT) covers. */
export function mapArea() {
  const [x0, y0] = project(WEST_CUT, NORTH_LIMIT);
  const [x1, y1] = project(WEST_CUT + 360, SOUTH_LIMIT);
  return { x: x0, y: y0, width: x1 - x0, height: y1 - y0 };
}

const fixed = (v, n) => Number(v.toFixed(n));

export const PROJECTION_TEXT =
  `Patterson cylindrical: x = ${MARGIN_X} + (lon + ${-WEST_CUT}) / 360 * ${MAP_WIDTH}, lon in degrees east taken in`
  + ` [${WEST_CUT}, ${WEST_CUT + 360}) (the tip of Chukotka west of ${-WEST_CUT}°W goes to the right edge);`
  + ` y = ${fixed(Y_CENTRE, 3)} - ${fixed(SCALE, 4)} * P(lat), lat in radians,`
  + ' P(f) = f * (1.0148 + 0.23185 f^4 - 0.14499 f^6 + 0.02406 f^8);'
  + ` ${NORTH_LIMIT}°N..${-SOUTH_LIMIT}°S fill y ${fixed(project(0, NORTH_LIMIT)[1], 1)}..${fixed(project(0, SOUTH_LIMIT)[1], 1)}`;
