-- The chart of the vale on a map scroll view: only the sheets and the landmarks in view have an object.

local Screen = require "ui.screen"
local View = require "ui.view"
local class = require "core.class"
local config = require "config.init"
local party = require "server.party"
local portraits = require "ui.portraits"
local text = require "core.text"
local world = require "game.world"

local SHEETS_PER_SIDE, SHEET_SIZE, PIXELS_PER_UNIT = 4, 352, 22
-- The marker templates, by their index in the scroll view.
local LANDMARK, PARTY = 0, 1
-- A marker is shown while any of a square this large around it is in view.
local MARKER_REACH = 260

local LANDMARKS = {
    { name = "Emberwick", picture = "Objects/inn", x = 27, y = 26 },
    { name = "Market", picture = "Objects/stall", x = 38, y = 16 },
    { name = "Old mines", picture = "Objects/mine", x = 10, y = 26 },
    { name = "Slime meadow", picture = "Objects/berries", x = 54, y = 17 },
    { name = "Waystone", picture = "Objects/waystone", x = 37, y = 41.5 },
    { name = "Goblin camp", picture = "Scenery/tent", x = 10, y = 47 },
    { name = "Glimmer Cave", picture = "Objects/cave_mouth", x = 13.5, y = 56.5 },
    { name = "Ogre's ruin", picture = "Scenery/pillar_broken", x = 32.5, y = 57.5 },
    { name = "The barrows", picture = "Scenery/gravestone", x = 55.5, y = 57 },
}

local WorldMap = class(Screen)

local function on_chart(place)
    return Native.Vector2(place.x, place.y) * PIXELS_PER_UNIT
end

function WorldMap:on_open()
    self:set_text("Panel/Ribbon/Title", text.get(config.row("tb_map", world.map_id()).name))
    self:on_click("Panel/Home", function()
        self:centre_on(world.position())
    end)

    local sizes = {}
    for number = 1, SHEETS_PER_SIDE * SHEETS_PER_SIDE do
        sizes[number] = Native.Vector2(SHEET_SIZE, SHEET_SIZE)
    end
    self.chart = self:get("Panel/Chart", "MapScrollView")
    self.chart:RegisterOnDrag(self, self.show_what_is_in_view)
    self.chart:Init(sizes)
    self:centre_on(world.position())
end

function WorldMap:centre_on(place)
    self:get("Panel/Chart", "ScrollView"):Stop()
    self.chart:FollowItemCell(on_chart(place))
    self.chart:UpdateMap()
end

-- The markers follow in the view's own frame step, before a coasting map has moved; this keeps them from trailing.
function WorldMap:show_what_is_in_view()
    self.chart:Update()
    self:show_sheets()
    for key, landmark in ipairs(LANDMARKS) do
        local marker = self:place_marker(LANDMARK, key, landmark)
        if marker then
            marker:set_image(".", ("Map/%s.png"):format(landmark.picture))
            marker:set_text("Name", text.get(landmark.name))
            marker:on_click(".", function()
                self:centre_on(landmark)
            end)
        end
    end

    local pin = self:place_marker(PARTY, 1, world.position())
    if pin then
        pin:set_image("Leader", portraits.of_hero(party.line_up()[1]))
        pin.transform:SetAsLastSibling()
    end
end

function WorldMap:show_sheets()
    local share = 1 / SHEETS_PER_SIDE
    for index = 0, SHEETS_PER_SIDE * SHEETS_PER_SIDE - 1 do
        local sheet = self.chart:CheckMapInView(index + 1, SHEET_SIZE, SHEET_SIZE)
        if sheet then
            local column, row = index % SHEETS_PER_SIDE, index // SHEETS_PER_SIDE
            sheet:GetComponent("RawImage").Uv = Native.Rect(column * share, row * share, share, share)
        end
    end
end

--- The marker's view; nil, and the marker given back, when it is out of sight.
function WorldMap:place_marker(template, key, place)
    local at = on_chart(place)
    if self.chart:CheckInView(at.x - MARKER_REACH / 2, at.y - MARKER_REACH / 2, MARKER_REACH, MARKER_REACH) then
        return View.of(self.chart:GetItemCell(key, at.x, at.y, Native.Quaternion.Identity, template))
    end
    self.chart:ReleaseItemCell(key, template)
end

return WorldMap
