-- Over a dungeon: the battle items, and the button that steps through the auto modes.

local Screen = require "ui.screen"
local class = require "core.class"
local config = require "config.init"
local dungeon = require "game.dungeon"
local items = require "ui.items"
local text = require "core.text"

local AutoState = Native.AutoState

local LAST_SLOT = 3
local MODES = {
    [AutoState.None] = { caption = "Auto off", colour = "blue", next = AutoState.HalfAuto },
    [AutoState.HalfAuto] = { caption = "Half auto", colour = "green", next = AutoState.FullAuto },
    [AutoState.FullAuto] = { caption = "Full auto", colour = "gold", next = AutoState.None },
}

local RunControls = class(Screen, { layer = "hud" })

function RunControls:on_open()
    self.slots = {}
    for slot = 0, LAST_SLOT do
        self.slots[slot] = self:add_copy("Items/Slot", "Slot" .. slot)
        self.slots[slot]:on_click(".", function()
            dungeon.use_item(slot)
        end)
    end
    self:on_click("Auto", function()
        dungeon.set_auto_mode(MODES[dungeon.auto_mode()].next)
    end)
    self:listen("run_changed", self.refresh)
    self:refresh()
end

function RunControls:refresh()
    local mode = MODES[dungeon.auto_mode()]
    self:set_text("Auto/Text", text.get(mode.caption))
    self:set_image("Auto", ("UI/Art/button_%s.png"):format(mode.colour))

    -- A spent item is gone until the next stage hands it out again, and its place stays, so that the others keep
    -- theirs under the player's finger.
    for slot, button in pairs(self.slots) do
        local offered = dungeon.offered_item(slot)
        button:show(".", offered ~= nil)
        if offered then
            local id = dungeon.item_in(slot)
            local group = button:get(".", "CanvasGroup")
            button:show("Icon", id ~= nil)
            group.Alpha, group.BlocksPresses, group.Interactable = id and 1 or 0, id ~= nil, id ~= nil
            items.show_icon(button:get("Icon", "Image"), offered)
            button:set_text("Name", text.get(config.row("tb_item", offered).name))
        end
    end
end

return RunControls
